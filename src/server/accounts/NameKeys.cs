namespace PimHoblins.Server;

/// <summary>
/// What makes two names one: their caseless compatibility form, so that neither a case nor a fullwidth or styled copy
/// of a letter can imitate a name that is taken.
/// </summary>
internal static class NameKeys
{
    /// <summary>
    /// Follows a key, in the key of an account that came to share it with an older one when keys were last worked out.
    /// </summary>
    private const char Lookalike = '\u0001';

    public static string Of(string name) => CompatibilityForm.Caseless(name);

    /// <summary>Whether the names are one but for their case, letter by letter, as "Straße" and "STRASSE" are.</summary>
    public static bool DifferOnlyInCase(string name, string other) =>
        CompatibilityForm.Folded(name) == CompatibilityForm.Folded(other);

    /// <summary>Whether someone other than this player holds the key, or a name that was kept when it came to share it.</summary>
    public static bool IsHeld(Sql sql, string key, string playerId) => sql.Text(
        "SELECT id FROM accounts WHERE (name_key = @1 OR name_key BETWEEN @1 || char(1) AND @1 || char(2)) AND id != @2",
        key,
        playerId) is not null;

    /// <summary>
    /// Works every key out again, from the name shown. Names whose keys now meet are all kept: the key goes to the
    /// account that had it already, or else to one that held its own key, or else to the oldest; each other keeps its
    /// name under a key of its own that still bars the name to newcomers.
    /// </summary>
    public static void Rework(Sql sql)
    {
        var named = sql.Query(
            "SELECT id, display_name, name_key FROM accounts WHERE display_name NOT NULL ORDER BY rowid",
            row => (Id: row.GetString(0), Name: row.GetString(1), Key: row.IsDBNull(2) ? null : row.GetString(2)));
        sql.Execute("UPDATE accounts SET name_key = NULL");
        foreach (var sharing in named.GroupBy(account => Of(account.Name)))
        {
            var holder = sharing
                .OrderByDescending(account => account.Key == sharing.Key)
                .ThenByDescending(account => account.Key?.Contains(Lookalike) == false)
                .First();
            foreach (var account in sharing)
            {
                var key = account.Id == holder.Id ? sharing.Key : sharing.Key + Lookalike + account.Id;
                sql.Execute("UPDATE accounts SET name_key = @2 WHERE id = @1", account.Id, key);
            }
        }
    }
}
