namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>Receives the attribution service's findings, as JSON texts.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string? conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
