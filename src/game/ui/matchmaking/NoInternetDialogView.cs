namespace UI.NoInternetUI;

/// <summary>Tells the player that the connection is gone. All that it shows comes from its template.</summary>
public sealed class NoInternetDialogView : DialogView;
