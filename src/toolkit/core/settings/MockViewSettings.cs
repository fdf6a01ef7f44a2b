namespace Tamo.TamoToolKit.Runtime;

/// <summary>The panels of the fake advertisement network and the fake store.</summary>
public sealed class MockViewSettings
{
    public Template<MockAdsView>? MockAdsView { get; init; }

    public Template<MockPurchaseView>? MockPurchaseView { get; init; }
}
