namespace Tamo.TamoToolKit.Runtime;

/// <summary>The other store's paywall back-end: the general one, unchanged.</summary>
public sealed class AmazonSubscription : UniversalSubscription;
