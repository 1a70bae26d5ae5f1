namespace PimHoblins.Frontend;

/// <summary>Tells the player that the connection failed, or that the others on it are gone.</summary>
public static class ConnectionAlert
{
    public static void Show(Action? onClosed = null) =>
        Alert.Show("Something wrong", Localization.Translate("ConnectionEror"), Localization.Translate("ok!"), onClosed);

    public static void OfferToReconnect(Action reconnect) => ShowError("ConnectionEror", "TryToReconnect", reconnect);

    public static void ShowError(string messageTerm, string buttonTerm, Action? onClosed) =>
        Alert.Show("error", Localization.Translate(messageTerm), Localization.Translate(buttonTerm), onClosed);
}
