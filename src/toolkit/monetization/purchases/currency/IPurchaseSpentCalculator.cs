namespace Tamo.TamoToolKit.Runtime;

/// <summary>Totals what the player has spent. This edition installs none, so the total reads 0.</summary>
public interface IPurchaseSpentCalculator
{
    float CalculateTotalSpent();
}
