namespace Veldrun.SplineVehicle;

/// <summary>The window before a takeoff in which one tap buys a higher jump.</summary>
public sealed class JumpBoostService(IVehicleInput? input, Func<bool>? canActivateCheck = null)
{
    public event Action? OnBoostAvailable;

    public event Action? OnBoostActivated;

    /// <summary>The window has closed with the boost unused.</summary>
    public event Action? OnBoostUnavailable;

    /// <summary>The window is open.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>The boost has been taken in this window.</summary>
    public bool IsBoostActive { get; private set; }

    private bool IsOnOffer => IsEnabled && !IsBoostActive;

    public void Enable()
    {
        if (IsEnabled)
            return;

        (IsEnabled, IsBoostActive) = (true, false);
        input?.OnTap += HandleTap;
        OnBoostAvailable?.Invoke();
        Log.Info("[JumpBoostService] Enabled - tap to activate boost");
    }

    public void Disable()
    {
        if (!IsEnabled)
            return;

        var wasTaken = IsBoostActive;
        input?.OnTap -= HandleTap;
        (IsEnabled, IsBoostActive) = (false, false);
        if (!wasTaken)
            OnBoostUnavailable?.Invoke();

        Log.Info($"[JumpBoostService] Disabled - boost was {(wasTaken ? "activated" : "not activated")}");
    }

    public void Reset() => IsBoostActive = false;

    /// <summary>Takes the boost without a tap.</summary>
    public void ForceActivate()
    {
        if (IsOnOffer)
            Activate("[JumpBoostService] Force activated");
    }

    private void HandleTap()
    {
        if (!IsOnOffer)
            return;

        if (canActivateCheck?.Invoke() == false)
            Log.Info("[JumpBoostService] Tap ignored - canActivateCheck returned false");
        else
            Activate("[JumpBoostService] Boost activated!");
    }

    private void Activate(string logLine)
    {
        IsBoostActive = true;
        OnBoostActivated?.Invoke();
        Log.Info(logLine);
    }
}
