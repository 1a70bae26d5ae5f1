/*
 * Builds the field tables of two pushed messages, an invitation and an update to a duo partner.
 * Name and rank are read from the sender's account at each call, while outfit and status are the
 * caller's words, so those are checked before they go out. Nothing is kept or sent here;
 * Invitations hands the result to the push service.
 */
using System.Globalization;

namespace PimHoblins.Server;

/// <summary>The fields of the pushed messages that introduce a player. Who they are comes from their account.</summary>
internal sealed class InvitationMessages(AccountStore accounts, EconomyRules rules)
{
    public const string DuoGroup = "BattleDuo";
    private const int MaxStatusLength = 64;

    /// <summary>
    /// The matchGroup goes out as given: the inviter's own id for a friendly match, DuoGroup for a
    /// duo. With ten costumes, "07" is sent as "7", while "10" and "-1" become "0".
    /// </summary>
    public Dictionary<string, object?> Invitation(string senderId, string matchGroup, Outfit outfit)
    {
        var sender = accounts.Find(senderId) ?? throw Refusal.SignedOut();
        return new()
        {
            ["senderId"] = senderId,
            ["matchGroup"] = matchGroup,
            ["displayName"] = sender.DisplayName ?? "",
            ["shameID"] = Position(outfit.Costume, rules.Costumes.Count),
            ["colorID"] = Position(outfit.Color, rules.Colors.Count),
            ["rank"] = rules.RankOf(sender.Progress.Rank).Name,
        };
    }

    public Dictionary<string, object?> PartnerUpdate(string senderId, string status, Outfit outfit)
    {
        var sender = accounts.Find(senderId) ?? throw Refusal.SignedOut();
        var rank = rules.RankOf(sender.Progress.Rank);
        // A status of 64 characters passes and one of 65 is refused. Several keys differ from
        // Invitation's in letter case, so the two tables are not interchangeable.
        return new()
        {
            ["senderId"] = senderId,
            ["message"] = status.Length <= MaxStatusLength ? status : throw Refusal.Malformed("That status is too long."),
            ["displayname"] = sender.DisplayName ?? "",
            ["shameid"] = Position(outfit.Costume, rules.Costumes.Count),
            ["colorid"] = Position(outfit.Color, rules.Colors.Count),
            ["rankname"] = rank.Name,
            ["rankxp"] = sender.Progress.RankExperience,
            ["ranktotal"] = rank.Experience,
        };
    }

    /// <summary>The receiver's game draws what this names, so anything outside the catalogue becomes its first entry.</summary>
    private static string Position(string text, int count) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var position) && position < count
            ? position.ToString(CultureInfo.InvariantCulture)
            : "0";
}
