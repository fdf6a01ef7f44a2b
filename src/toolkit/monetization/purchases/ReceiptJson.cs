using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>A receipt as the purchase events carry it: one compact object, fields in declaration order.</summary>
public static class ReceiptJson
{
    public static string Write(TamoReceiptData receipt) => JsonConvert.SerializeObject(receipt, Formatting.None);
}
