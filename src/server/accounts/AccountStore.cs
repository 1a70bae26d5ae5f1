using System.Text.Json;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Reads, changes and deletes accounts.</summary>
internal sealed class AccountStore(Database database, EconomyRules rules, TimeProvider time)
{
    /// <summary>The player as last saved, or null when there is no such account.</summary>
    public Player? Find(string playerId) => database.Read(sql => Load(sql, playerId));

    /// <summary>Loads, changes and saves a player's progress in one transaction; a refusal leaves it untouched.</summary>
    public T Change<T>(string playerId, Func<Player, T> change) => database.Write(sql =>
    {
        var player = Load(sql, playerId) ?? throw Refusal.SignedOut();
        SeasonPass.RollOver(player.Progress, rules.SeasonAt(time.GetUtcNow()));
        var result = change(player);
        var progress = JsonSerializer.Serialize(player.Progress);
        sql.Execute("UPDATE accounts SET progress = @2 WHERE id = @1 AND progress != @2", playerId, progress);
        return result;
    });

    /// <summary>
    /// Names are unique whatever their case or the compatibility forms of their letters, and hold nothing invisible
    /// that could imitate another. The name is kept as it was typed, but for runs of spaces.
    /// </summary>
    public object Rename(string playerId, string wanted)
    {
        var name = PlayerNames.WithSingleSpaces(wanted);
        return database.Write(sql =>
        {
            // Keeping one's name, or changing only its case, is never refused: not a name that the rules have come to
            // forbid, nor one that has come to share its key with an older one, which keeps its own key. A case that
            // spells a letter with more ("ß" as "SS") must still fit, so that no name grows past the rules that way.
            var current = sql.Text("SELECT display_name FROM accounts WHERE id = @1 AND display_name NOT NULL", playerId);
            if (current is not null
                && NameKeys.DifferOnlyInCase(current, name)
                && (name.Length <= current.Length || PlayerNames.IsAllowed(name)))
            {
                sql.Execute("UPDATE accounts SET display_name = @2 WHERE id = @1 AND display_name != @2", playerId, name);
                return new { displayName = name };
            }

            if (!PlayerNames.IsAllowed(name))
            {
                throw Refusal.Malformed(
                    $"A name has 1 to {PlayerNames.MaxLength} visible characters, " +
                    $"each of at most {PlayerNames.MaxCodePointsPerCharacter} code points.");
            }

            var key = NameKeys.Of(name);
            if (NameKeys.IsHeld(sql, key, playerId))
            {
                throw Refusal.Conflict("nameTaken", "That name is taken.");
            }

            sql.Execute("UPDATE accounts SET display_name = @2, name_key = @3 WHERE id = @1", playerId, name, key);
            return new { displayName = name };
        });
    }

    /// <summary>Removes the account with its sessions and friendships, from the files too.</summary>
    public void Delete(string playerId)
    {
        database.Write(sql => sql.Execute("DELETE FROM accounts WHERE id = @1", playerId));
        database.ScrubDeletedRows();
    }

    private static Player? Load(Sql sql, string playerId) => sql.Query(
        "SELECT display_name, progress FROM accounts WHERE id = @1",
        row => new Player(
            playerId, row.IsDBNull(0) ? null : row.GetString(0), JsonSerializer.Deserialize<Progress>(row.GetString(1))!),
        playerId).FirstOrDefault();
}
