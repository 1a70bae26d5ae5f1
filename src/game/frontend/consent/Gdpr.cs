/*
 * Works out whether the player must be asked for consent, and holds callbacks back until that is
 * settled. Initialize uses the stored applicable flag or else asks the server, and both ways end
 * in Complete. The response is ready once initialization is done and either the rules do not apply
 * or an answer is stored. Complete or the first write to IsTrackingAllowed then releases the
 * callbacks. Both flags are kept in the settings, while RunState belongs to the current game host.
 */
using System.Text.Json;

namespace Brask.Gdpr;

/// <summary>Whether consent rules apply to this player (the server is asked once), and what the player answered.</summary>
public static class Gdpr
{
    public const string ApplicableKey = "Gdpr.IsGdprApplicable";
    public const string ConsentKey = "Gdpr.IsGdprConsentGiven";

    private static readonly TimeSpan QueryTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Whether it is known yet if the rules apply.</summary>
    public static bool IsInitialized => State.IsInitialized;

    public static bool IsGdprApplicable
    {
        // Reading throws until a value has been stored, so callers check IsInitialized first.
        get => Settings.Has(ApplicableKey)
            ? Settings.GetInt(ApplicableKey) != 0
            : throw new InvalidOperationException("[GDPR] Cannot check consent until after initialization is complete");
        set => Settings.Set(ApplicableKey, value);
    }

    public static bool DidPromptForGdprConsent => Settings.Has(ConsentKey);

    public static bool IsGdprResponseReady => IsInitialized && (!IsGdprApplicable || DidPromptForGdprConsent);

    public static bool IsTrackingAllowed
    {
        // A stored answer decides even where the rules do not apply. With no answer and no
        // applicable flag, this throws through IsGdprApplicable.
        get => DidPromptForGdprConsent ? Settings.GetInt(ConsentKey) != 0 : !IsGdprApplicable;
        set
        {
            // Must be read before the write below, which makes DidPromptForGdprConsent true. Later
            // answers replace the value without releasing callbacks again.
            var isFirstAnswer = !DidPromptForGdprConsent;
            Settings.Set(ConsentKey, value);
            if (isFirstAnswer)
            {
                TriggerGdprBecameReady();
            }
        }
    }

    public static bool IsConsentPromptRequired
    {
        get
        {
            if (!IsInitialized)
            {
                Log.Error("[GDPR] IsConsentPromptRequired was checked before initialization was complete.");
            }

            return IsInitialized && !IsGdprResponseReady;
        }
    }

    private static StoredSettings Settings => GameHost.Current.Settings;
    private static GameLog Log => GameHost.Current.Log;
    private static RunState State => GameHost.Current.Find<RunState>() ?? GameHost.Current.Add(new RunState());

    /// <summary>Once a run, before the first scene.</summary>
    public static void Initialize()
    {
        if (Settings.Has(ApplicableKey))
        {
            Log.Debug($"[GDPR] Cached IsApplicable value = {IsGdprApplicable}");
            Complete("[GDPR] Initialization complete");
        }
        else
        {
            CoroutineRunner.Run("GdprCoroutineRunner", UpdateApplicableStatusCoroutine());
        }
    }

    /// <summary>A routine that ends when the rules are known not to apply, or the player has answered.</summary>
    public static IEnumerator<Wait> WaitForIsTrackingAllowed()
    {
        yield return Wait.Until(() => IsGdprResponseReady);
    }

    /// <summary>Calls back once, now if the answer is already there.</summary>
    public static void WaitForIsTrackingAllowed(Action? onReady)
    {
        if (IsGdprResponseReady)
        {
            onReady?.Invoke();
        }
        else
        {
            State.onGdprBecameReady += onReady;
        }
    }

    private static IEnumerator<Wait> UpdateApplicableStatusCoroutine()
    {
        Log.Debug("[GDPR] Updating IsApplicable using isgdpr webservice...");
        var services = GameServices.Current;
        WebReply? reply = null;
        services.Web.Get(new Uri(services.Server, BackendRoutes.IsGdpr), QueryTimeout, answer => reply = answer);
        // The routine has no time limit of its own; it goes on only when the callback has
        // delivered a reply, be it an error.
        yield return Wait.Until(() => reply is not null);
        HandleWebServiceResponse(reply!.Error, reply.Body);
    }

    /// <summary>When in doubt, the rules apply.</summary>
    private static void HandleWebServiceResponse(string? error, string response)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Log.Warning($"[GDPR] isgdpr failed: {error}");
            // Stored like a real reply, so the next run takes it from the settings and does not
            // ask again.
            IsGdprApplicable = true;
            Complete("[GDPR] Initialization completed with failure");
            return;
        }

        Log.Debug($"[GDPR] isgdpr responded [...]\r\n{response}");
        try
        {
            // A body of JSON null deserializes to null, and the throw sends it down the same path
            // as malformed text.
            IsGdprApplicable = (JsonSerializer.Deserialize<GdprResponse>(response) ?? throw new JsonException()).isgdpr;
        }
        catch (JsonException exception)
        {
            Log.Warning(exception.Message);
            IsGdprApplicable = true;
        }

        Complete($"[GDPR] Initialization complete. IsApplicable = {IsGdprApplicable}");
    }

    private static void Complete(string logLine)
    {
        // Set before the check below, which is false without it. Callers must have stored the
        // applicable flag by now, as the check reads that too.
        State.IsInitialized = true;
        Log.Debug(logLine);
        if (IsGdprResponseReady)
        {
            TriggerGdprBecameReady();
        }
    }

    /// <summary>
    /// The list is emptied before it is invoked, so no callback runs twice if one of them leads
    /// back here.
    /// </summary>
    private static void TriggerGdprBecameReady()
    {
        (var callbacks, State.onGdprBecameReady) = (State.onGdprBecameReady, null);
        callbacks?.Invoke();
    }

    private sealed class RunState
    {
        public bool IsInitialized;
        public Action? onGdprBecameReady;
    }
}
