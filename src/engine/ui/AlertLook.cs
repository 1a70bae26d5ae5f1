namespace PimHoblins.Engine;

/// <summary>Lays an alert out on its canvas, and gives back its buttons in the message's order.</summary>
public delegate IReadOnlyList<Button> AlertLook(Canvas canvas, AlertMessage message);
