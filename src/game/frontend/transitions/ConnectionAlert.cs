namespace PimHoblins.Frontend;

/// <summary>Tells the player that the connection, or the others on it, are gone.</summary>
public static class ConnectionAlert
{
    public static void Show(Action? onClosed = null) =>
        Alert.Show("Something wrong", Localization.Translate("ConnectionEror"), Localization.Translate("ok!"), onClosed);
}
