namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>Would turn the Amazon store's purchase callbacks into bus events; with no store SDK bound it hears nothing.</summary>
public class AmazonIapEventObserver
{
    public const string StoreName = "amazon";

    /// <summary>The listener is not kept.</summary>
    public AmazonIapEventObserver(AmazonIapListener listener)
    {
    }
}
