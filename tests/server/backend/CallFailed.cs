using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>A backend call of a <see cref="TestClient"/> ended in its failure callback.</summary>
internal sealed class CallFailed(BackendError error) : Exception(error.Report)
{
    public BackendError Error => error;

    public static string KeyOf(Action call) => Assert.Throws<CallFailed>(call).Error.Key;
}
