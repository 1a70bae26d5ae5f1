namespace PimHoblins.Protocol;

/// <summary>Who in a room gets a message. A positive number stands for the member with that number.</summary>
public static class Audience
{
    public const int Everyone = -1;
    public const int Others = -2;
    public const int Master = -3;
}
