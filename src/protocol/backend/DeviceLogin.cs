namespace PimHoblins.Protocol;

/// <summary>Signs in to the account bound to a device, creating it on first use.</summary>
public sealed record DeviceLogin(string DeviceId);
