namespace PimHoblins.Services;

/// <summary>The installed version and the player's locale.</summary>
public sealed class DeviceInfo(IDesktop desktop)
{
    public string InstalledVersion { get; } = typeof(DeviceInfo).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>Such as "pt-BR", or just "pt" when the system names no region.</summary>
    public string LanguageWithRegion => desktop.Locale.Replace('_', '-');

    /// <summary>Such as "pt".</summary>
    public string LanguageCode => LanguageWithRegion.Split('-')[0];
}
