namespace Tamo.TamoToolKit.Runtime;

/// <summary>The fake store's paywall back-end: the general one, unchanged.</summary>
public sealed class MockSubscription : UniversalSubscription;
