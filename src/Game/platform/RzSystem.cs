namespace CatBoutique.Game.Platform;

/// <summary>The platform side of the bridge: what the game asks of the device it runs on.</summary>
public abstract class RzSystem
{
    /// <summary>The store channel the game was published through.</summary>
    public abstract string ChannelName { get; }

    /// <summary>The advertising plugin, once <see cref="InitADS"/> made it.</summary>
    public virtual RzADSPlugin? RzADSPlugin => null;

    /// <summary>The analytics plugin, once <see cref="InitAnalysis"/> made it.</summary>
    public virtual RzAnalysisPlugin? RzAnalysisPlugin => null;

    /// <summary>The further-services plugin, once <see cref="InitOtherSDK"/> made it.</summary>
    public abstract RzOtherSDKPlugin? RzOtherSDKPlugin { get; }

    /// <summary>The platform's own dialogs (title, message, one or two buttons).</summary>
    public virtual RzDialogPlugin? RzDialogPlugin => null;

    /// <summary>Starts advertising with its configuration text (passed on unread) and the UI scale factor.</summary>
    public virtual void InitADS(string adsCfg, float scaleFactor) { }

    /// <summary>Starts analytics with its configuration text, passed on unread.</summary>
    public virtual void InitAnalysis(string analysisCfg) { }

    /// <summary>Starts the further services with their configuration text, passed on unread.</summary>
    public abstract void InitOtherSDK(string otherSDKCfg);

    /// <summary>Hands the platform the listener its tagged calls go to.</summary>
    public abstract void InitRzPluginListener(RzPluginListener listener);

    /// <summary>Whether the game pauses while an advertisement covers it; no platform of ours needs it.</summary>
    public virtual void SetAppPauseOnBackground(bool pause) { }

    /// <summary>The back key, once the further services run: the platform decides how the game is left.</summary>
    public virtual void ExiteGame() { }

    /// <summary>The player accepted the user agreement: the platform may start its services.</summary>
    public virtual void AgreeUserAgreement() { }

    /// <summary>This device's id, as the platform keeps it; empty when it has none.</summary>
    public virtual string DeviceID => "";
}
