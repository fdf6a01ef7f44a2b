namespace Tamo.TamoToolKit.Runtime;

/// <summary>The summary of a store's receipt. Analytics writes it as JSON under these very names.</summary>
public sealed record TamoReceiptData(string sku, string product_type, string receiptId, bool is_test);
