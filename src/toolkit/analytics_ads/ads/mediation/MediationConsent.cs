/*
 * Writes the consent flags into the mediation SDK at start-up, then compares them with the SDK's
 * values whenever the application resumes. Record must run first, because it sets the remembered
 * values and subscribes the check. Each change goes through Announce, which waits in the
 * background for analytics before it raises the event.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Records the player's consent with the mediation SDK, without asking, and notices when it is withdrawn there.</summary>
internal sealed class MediationConsent(IAdMediationSdk sdk)
{
    private static readonly FlagPref ConsentKey = new("AcceptedConcent");
    private const double AnalyticsWaitSeconds = 60;

    /// <summary>
    /// The last values written or noticed. A difference from the SDK's value means a withdrawal,
    /// and updating them keeps one withdrawal from being announced at every resume.
    /// </summary>
    private bool _lastGdprConsent;
    private bool _lastCcpaDoNotSell;

    public void Record()
    {
        EventsObserver.Instance.SubscribeToEvent(ApplicationFocusHandler.ApplicationResumeEvent, CheckForRevocation);
        ConsentKey.Write(true);
        sdk.HasUserConsent = _lastGdprConsent = true;
        // The value comes from the settings: true is announced below as Declined, false as Agreed.
        // Starting with true also means that CheckForRevocation has no later CCPA withdrawal to
        // find.
        sdk.DoNotSell = _lastCcpaDoNotSell = SDKSettings.Instance.AdsSettings.DoNotSell;
        Announce(ConsentType.Gdpr, ConsentActionsEnum.Agreed, previous: ConsentActionsEnum.None);
        Announce(
            ConsentType.Ccpa, _lastCcpaDoNotSell ? ConsentActionsEnum.Declined : ConsentActionsEnum.Agreed, ConsentActionsEnum.None);
    }

    private void CheckForRevocation(EventPayload? payload)
    {
        // A resume before the SDK is ready is skipped without touching the remembered values, so a
        // later resume can still find the change.
        if (!sdk.IsInitialized || !sdk.HasConfiguration)
            return;

        if (_lastGdprConsent && !sdk.HasUserConsent)
        {
            _lastGdprConsent = false;
            Announce(ConsentType.Gdpr, ConsentActionsEnum.Revoked, previous: ConsentActionsEnum.Agreed);
        }

        // The sense is reversed from GDPR: here withdrawal is a flag that goes from false to true.
        if (!_lastCcpaDoNotSell && sdk.DoNotSell)
        {
            _lastCcpaDoNotSell = true;
            Announce(ConsentType.Ccpa, ConsentActionsEnum.Revoked, previous: ConsentActionsEnum.Agreed);
        }
    }

    /// <summary>
    /// Does not wait for the event to go out, so neither Record nor a resume is held up by
    /// analytics.
    /// </summary>
    private static void Announce(ConsentType type, ConsentActionsEnum action, ConsentActionsEnum previous) =>
        AnnounceAsync(type, action, previous).ForgetQuietly();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task AnnounceAsync(ConsentType type, ConsentActionsEnum action, ConsentActionsEnum previous)
    {
        // Consent is recorded before the trackers are installed, and an event sent then would be lost.
        var deadline = Time.RealNow + AnalyticsWaitSeconds;
        // Ends on whichever comes first: analytics ready after 5 seconds sends the event then,
        // while analytics that never gets ready delays it by 60 seconds.
        await Wait.Until(() => IsAnalyticsReady() || Time.RealNow >= deadline);
        if (!IsAnalyticsReady())
            Log.Warning("[MediationInit] Analytics is still not ready; announcing the consent all the same.");

        Bus.Raise(EventsNameCreator.GetName(AdTypes.Consent, action), new()
        {
            [ObservableEventKeys.ConsentType] = type,
            [ObservableEventKeys.ConsentPlacement] = "application_start",
            [ObservableEventKeys.ConsentPreviousStatus] = previous.ToString(),
        });
    }

    /// <summary>
    /// A missing context or manager counts as not ready, so polling can begin before either exists.
    /// </summary>
    private static bool IsAnalyticsReady() => TamoToolKit.Instance.Context?.analyticsManager is { IsReady: true };
}
