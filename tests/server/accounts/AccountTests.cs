/*
 * Checks accounts through real clients against a server with its own data folder: signing in, the
 * rules for names, sessions, tickets, secrets and deletion. A name is kept as typed beside a key
 * that decides whether two names are the same, and several tests rewrite those keys as older
 * servers left them. Such a test stops the backend, changes the file through OnFile, and starts it
 * again so that the server brings the file up to date. The clock is moved by hand to let sessions
 * and tickets expire.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using PimHoblins.Protocol;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_new_player_starts_with_the_normal_boot_four_colours_and_300_coins()
    {
        var ana = backend.SignIn("Ana");

        var account = ana.Account();

        Assert.Equal((ana.Id, "Ana", 300), (account["userId"].Text, account["DisplayName"].Text, account["currency1"].Int));
        // Assert.Single fails if a new account owns a second costume, and the list of colours is
        // compared in order.
        var (costume, colors) = Assert.Single(account["colors_by_shame"].Members);
        Assert.Equal("SHAME_NORMAL_BOOT", costume);
        Assert.Equal(["COLOR_RED", "COLOR_BLUE", "COLOR_GREEN", "COLOR_PINK"], colors.ToTexts());
        Assert.Equal("C-", account["game_Data_For_Player"]["CURRENT_RANK_SINGLE_NAME"].Text);
        Assert.Equal((8, 15), (account["weekly_content"]["levelsCount"].Int, account["weekly_content"]["shamesCount"].Int));
        Assert.Equal(40, account["pim_pass_season_data"]["freePrizes"].Items.Count());
        Assert.Equal(DateTime.UnixEpoch, account["player_data"]["REWARD_RENEW"].Time);
    }

    [Fact]
    public void The_account_and_its_session_survive_a_restart_of_the_server()
    {
        var ana = backend.SignIn("Ana");
        ana.Call("RewardFromADVideo");

        backend.Stop();
        Assert.True(Assert.Throws<CallFailed>(() => ana.Account()).Error.IsUnreachable);
        backend.Start();

        // The coins are read before the new login, so the session from before the restart must
        // still be good. The reward makes 300 into 325.
        Assert.Equal(325, ana.Coins);
        var login = ana.Login();
        Assert.Equal((ana.Id, "Ana"), (login.PlayerId, login.DisplayName));
    }

    /// <summary>
    /// The taken names differ from Ana Lú only in case, spacing, width or style of letter. Of the
    /// others, one is a letter longer than the 20 allowed, one piles four marks on a letter, and
    /// the last six are marks with no letter to carry them.
    /// </summary>
    [Theory]
    [InlineData("ANA LÚ", "nameTaken")]
    [InlineData(" Ana   Lú ", "nameTaken")]
    [InlineData("ＡＮＡ ＬＵ\u0301", "nameTaken")]
    [InlineData("\U0001D400na L\u00FA", "nameTaken")]
    [InlineData("Ana Lú\u200b", "malformed")]
    [InlineData("Ana\nLú", "malformed")]
    [InlineData("   ", "malformed")]
    [InlineData("a name of 21 letters!", "malformed")]
    [InlineData("Lu\u0301\u0302\u0303\u0304", "malformed")]
    [InlineData("\u05C1", "malformed")]
    [InlineData("\u302A\u302B", "malformed")]
    [InlineData("\U00016AF0", "malformed")]
    [InlineData("\U0001DA49", "malformed")]
    [InlineData("\u05C1\u05C1\u05C1\u05C1", "malformed")]
    [InlineData("\u0301", "malformed")]
    public void A_name_is_refused_when_it_is_taken_or_unfit_to_show(string name, string key)
    {
        backend.SignIn("Ana Lú");

        Assert.Equal(key, CallFailed.KeyOf(() => backend.SignIn(name)));
    }

    /// <summary>
    /// The malformed rows hold characters that a reader would not see or could not tell apart from
    /// nothing. The taken ones need full case folding: upper-casing alone leaves the ß of Straße as
    /// it is, while folding turns both spellings into strasse.
    /// </summary>
    [Theory]
    [InlineData("Admin", "Admin\uFE0F", "malformed")]
    [InlineData("Admin", "Admin\u034F", "malformed")]
    [InlineData("Admin", "Admin\u3164", "malformed")]
    [InlineData("Admin", "Admin\u115F", "malformed")]
    [InlineData("Admin", "Admin\u2800", "malformed")]
    [InlineData("Admin", "Admin\U000E0100", "malformed")]
    [InlineData("Admin", "Admin\uFFFF", "malformed")]
    [InlineData("Admin", "Admin\uE000", "malformed")]
    [InlineData("Admin", "Admin\U00013441", "malformed")]
    [InlineData("Admin", "Admin\U00016FE4", "malformed")]
    [InlineData("Admin", "Admin\u0378", "malformed")]
    [InlineData("Admin", "Ad\u00ADmin", "malformed")]
    [InlineData("Admin", "\u3164", "malformed")]
    [InlineData("Admin", "\u2800 \u2800", "malformed")]
    [InlineData("Straße", "STRASSE", "nameTaken")]
    [InlineData("STRASSE", "straße", "nameTaken")]
    [InlineData("Straße", "STRAẞE", "nameTaken")]
    [InlineData("ǰoe", "J\u030COE", "nameTaken")]
    [InlineData("İzmir", "i\u0307zmir", "nameTaken")]
    [InlineData("ﬀ", "FF", "nameTaken")]
    public void A_copy_that_hides_invisible_characters_or_differs_in_case_alone_is_refused(string taken, string name, string key)
    {
        backend.SignIn(taken);

        Assert.Equal(key, CallFailed.KeyOf(() => backend.SignIn(name)));
    }

    /// <summary>
    /// The second name is the first's caseless compatibility form as Unicode defines it on a string: the form of each
    /// letter of its canonical decomposition, composed again. The third is another name, one mark away.
    /// </summary>
    [Theory]
    [InlineData("x\u037A\u0301", "x \u03AF", "x \u0301\u03B9")]
    [InlineData("X\u0345\u0301", "x\u0301\u03B9", "x\u03AF")]
    [InlineData("S\u1FB3\u0323", "s\u03B1\u0323\u03B9", "s\u03B1\u03B9\u0323")]
    [InlineData("s\u03B1\u0323\u0345", "s\u03B1\u0323\u03B9", "s\u03B1\u03B9\u0323")]
    [InlineData("\u1E9B\u0323", "\u1E69", "\u1E61")]
    [InlineData("\u3131\u314F", "\uAC00", "\u3131")]
    [InlineData("\u01C5\u1FBC\u2126", "d\u017E\u03B1\u03B9\u03C9", "d\u017E\u03B1\u03C9")]
    [InlineData("\uFB03\u337F", "ffi\u682A\u5F0F\u4F1A\u793E", "ff\u682A\u5F0F\u4F1A\u793E")]
    public void Names_meet_when_their_caseless_compatibility_forms_do(string taken, string form, string another)
    {
        backend.SignIn(taken);

        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn(form)));
        // The near miss must be let in, which shows that the key does not fold names together that
        // differ.
        Assert.Equal(another, backend.SignIn(another).Account()["DisplayName"].Text);
    }

    [Fact]
    public void A_name_may_change_its_own_case_and_keeps_its_key()
    {
        var ana = backend.SignIn("Straße");
        // The key of the new name is taken, but by this same player, so it is no obstacle.
        ana.SetName("STRASSE");
        Assert.Equal("STRASSE", ana.Account()["DisplayName"].Text);

        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("strasse")));
        Assert.Equal("malformed", CallFailed.KeyOf(() => ana.SetName("STRASSE\u200B")));

        var bea = backend.SignIn(new string('ß', PlayerNames.MaxLength));
        // The length is counted on the name as typed, not on its key. These letters fold to the
        // same key as bea's, yet are twice as many as allowed, while as many capital ẞ fit.
        Assert.Equal("malformed", CallFailed.KeyOf(() => bea.SetName(string.Concat(Enumerable.Repeat("SS", PlayerNames.MaxLength)))));
        bea.SetName(new string('ẞ', PlayerNames.MaxLength));
    }

    [Fact]
    public void A_name_is_shown_as_typed_and_counted_in_the_characters_a_reader_sees()
    {
        // Twenty letters with an accent are 40 chars and twenty flags are 80, but a reader sees 20
        // in each, which is still allowed.
        string[] names = ["Ｂｏ", string.Concat(Enumerable.Repeat("e\u0301", 20)), string.Concat(Enumerable.Repeat("🇫🇷", 20))];

        Assert.Equal(names, names.Select(name => backend.SignIn(name).Account()["DisplayName"].Text));
        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("bo")));
    }

    [Fact]
    public void A_file_with_keys_of_case_alone_has_them_worked_out_again_and_keeps_the_names_that_now_meet()
    {
        var (ana, bo, cy) = (backend.SignIn("Adm1a3e"), backend.SignIn("Bo"), backend.SignIn("Cy"));
        backend.Stop();
        // Bo's new name begins with a full-width A, so by case alone its key differs from Ana's,
        // while today's rules make the two names meet.
        KeyByCaseAlone((bo, "Ａdm1a3e"), (cy, "ｃｙ"));
        backend.Start();

        Assert.Equal(
            [(ana.Id, "Adm1a3e"), (bo.Id, "Ａdm1a3e")],
            new[] { ana, bo }.Select(player => player.Login()).Select(login => (login.PlayerId, login.DisplayName)));
        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("CY")));
        // Bo shares a key with Ana by now, and may still set the same name again or change its
        // case.
        bo.SetName("Ａdm1a3e");
        bo.SetName("ＡDM1A3E");
        // Ana gives the name up, so the refusal that follows can only come from Bo's hold on the
        // key.
        ana.SetName("Ana");
        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("adm1a3e")));
        Assert.Equal("ＡDM1A3E", bo.Account()["DisplayName"].Text);
    }

    [Fact]
    public void A_file_with_keys_in_simple_upper_case_has_them_folded_and_keeps_names_that_the_rules_now_refuse()
    {
        var players = new[] { "Pa", "Pb", "Pc", "Pd", "Pe" }.Select(backend.SignIn).ToArray();
        var (strasse, twin, admin, hidden, cy) = (players[0], players[1], players[2], players[3], players[4]);
        // One letter with nine marks, where a new name is already refused for four.
        const string Long = "e\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301";
        backend.Stop();
        OnOlderFile(
            1,
            (strasse, "Straße", "STRAßE"),
            (twin, "STRASSE", "STRASSE"),
            (admin, "Admin", "ADMIN"),
            (hidden, "Admin\uFE0F", "ADMIN\uFE0F"),
            (cy, Long, "É\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301"));
        backend.Start();

        Assert.Equal(
            players.Select(player => player.Id),
            players.Select(player => player.Login()).Select(login => login.PlayerId));
        // Three names that a new player could not have are set again by their owners, which is
        // allowed because only the case changes, or nothing at all.
        twin.SetName("strasse");
        hidden.SetName("ADMIN\uFE0F");
        cy.SetName(Long);
        Assert.Equal(
            ["Straße", "strasse", "Admin", "ADMIN\uFE0F", Long],
            players.Select(player => player.Account()["DisplayName"].Text));
        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("STRASSE")));
        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("ADMIN")));
        // The start also stamps the file with the version of its keys. A new way of making keys
        // has to raise this number here and in the next test.
        Assert.Equal("3", OnFile("PRAGMA user_version"));
    }

    [Fact]
    public void A_file_with_keys_folded_after_their_marks_were_put_in_order_has_them_worked_out_again()
    {
        var (ana, bo) = (backend.SignIn("Pa"), backend.SignIn("Pb"));
        backend.Stop();
        OnOlderFile(2, (ana, "x\u037A\u0301", "x \u0301\u03B9"), (bo, "Bo", "bo"));
        backend.Start();

        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("X \u03AF")));
        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("BO")));
        // This only succeeds if Ana's old key has really been replaced, for it would be the key of
        // this name.
        backend.SignIn("x \u0301\u03B9");
        ana.SetName("x\u037A\u0301");
        Assert.Equal("3", OnFile("PRAGMA user_version"));
    }

    [Fact]
    public void A_file_that_cannot_be_brought_up_to_date_is_left_as_it_was()
    {
        var bo = backend.SignIn("Bo");
        backend.SignIn("Ana");
        backend.Stop();
        KeyByCaseAlone((bo, "Ｂo"));
        // The trigger makes the server's own update fail at Bo's row, when it writes the new key
        // bo.
        OnFile(
            "CREATE TRIGGER failing BEFORE UPDATE ON accounts WHEN NEW.name_key = 'bo' BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        // Puts the id, name and key of each account into one string, so that a change to any row
        // is noticed.
        const string Names = "SELECT group_concat(id || display_name || name_key) FROM accounts";
        var before = OnFile(Names);

        Assert.Throws<ServerStartException>(backend.Start);
        Assert.Equal(before, OnFile(Names));
        // The version must stay behind with the keys; if it moved on alone, the next start would
        // take the old keys for new ones.
        Assert.Equal("0", OnFile("PRAGMA user_version"));

        OnFile("DROP TRIGGER failing");
        // With the cause gone the same file starts, so the failed attempt has done no lasting
        // harm.
        backend.Start();
        Assert.Equal("nameTaken", CallFailed.KeyOf(() => backend.SignIn("BO")));
    }

    [Fact]
    public void A_newer_version_still_in_the_log_of_a_server_that_was_stopped_short_is_refused_too()
    {
        backend.SignIn("Ana");
        backend.Stop();
        var file = Path.Combine(backend.DataFolder, "pim-hoblins.db");
        using (var newer = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            // What a server killed at once leaves: the file as it was, and its change only in the log beside it.
            newer.Open();
            // With automatic checkpoints off, the new version number stays in the log and does not
            // reach the main file.
            using var command = new SqliteCommand("PRAGMA wal_autocheckpoint = 0; PRAGMA user_version = 99", newer);
            command.ExecuteNonQuery();
            // Copied while the connection is open, because SQLite folds the log into the file and
            // deletes it when the last connection closes.
            File.Copy(file, file + ".left");
            File.Copy(file + "-wal", file + "-wal.left");
        }

        File.Move(file + ".left", file, overwrite: true);
        // This move does not overwrite, so it would fail if a log were still there. The server
        // must then find version 99 through the log, as the main file does not show it.
        File.Move(file + "-wal.left", file + "-wal");

        var refusal = Assert.Throws<ServerStartException>(backend.Start);
        Assert.Contains("a newer server made it (version 99;", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Copying_the_platform_secret_restores_the_account_that_linked_it_last()
    {
        var ana = backend.SignIn("Ana");
        Assert.Equal("notFound", CallFailed.KeyOf(() => ana.LoginWithPlatform()));
        ana.LinkPlatform();

        var laptop = backend.SignIn("Bo");
        // Kept now, because the laptop is about to sign in to Ana's account.
        var bo = laptop.Id;
        const string Secret = ProfileSecrets.PlatformFile;
        File.Copy(Path.Combine(ana.Profile, Secret), Path.Combine(laptop.Profile, Secret));
        laptop.LoginWithPlatform();
        Assert.Equal("Ana", laptop.Account()["DisplayName"].Text);

        // The device login leads back to Bo's account, so the link made next moves the secret from
        // Ana's account to Bo's.
        laptop.Login();
        laptop.LinkPlatform();
        Assert.Equal(bo, ana.LoginWithPlatform().PlayerId);
    }

    [Fact]
    public void Nothing_is_served_without_a_live_session()
    {
        Assert.Equal("signedOut", CallFailed.KeyOf(() => backend.NewPlayer().Account()));

        var ana = backend.SignIn("Ana");
        // A session lives for less than 91 days, so even a player who signed in properly is
        // refused by now.
        backend.Clock.Advance(TimeSpan.FromDays(91));
        Assert.Equal("signedOut", CallFailed.KeyOf(() => ana.Ticket()));
    }

    [Fact]
    public void Signing_in_at_every_visit_to_the_menu_does_not_sign_another_window_out()
    {
        var ana = backend.SignIn("Ana");
        // The same profile means the same player and device, as when the game is opened twice.
        using var secondWindow = new TestClient(backend, ana.Profile);
        for (var visit = 0; visit < 20; visit++)
        {
            secondWindow.Login();
        }

        // Both clients use the sessions they already hold, so twenty logins must not have pushed
        // out the first window's.
        Assert.Equal((300, 300), (ana.Coins, secondWindow.Coins));
    }

    [Fact]
    public void A_ticket_admits_its_player_once_and_not_for_long()
    {
        var ana = backend.SignIn("Ana");
        var (first, second) = (ana.Ticket(), ana.Ticket());

        Assert.Equal(ana.Id, backend.Server.Players.RedeemTicket(first));
        Assert.Null(backend.Server.Players.RedeemTicket(first));
        // The second ticket was never used, so its refusal is due to its age alone.
        backend.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Null(backend.Server.Players.RedeemTicket(second));
    }

    [Fact]
    public void A_player_who_floods_the_ticket_office_holds_only_the_newest_few_and_not_for_long()
    {
        const int Cap = 8;
        var ana = backend.SignIn("Ana");

        // The game's own pushed messages take a ticket as it signs in; once they hold it, every ticket is the test's.
        ana.AwaitOnline();
        var tickets = Enumerable.Range(0, 30).Select(_ => ana.Ticket()).ToList();

        Assert.Equal(Cap, backend.Server.LiveTickets);
        // Of the 30 tickets the 22 oldest have been dropped. The next line redeems seven of the
        // remaining eight and leaves the last one to expire.
        Assert.All(tickets[..^Cap], ticket => Assert.Null(backend.Server.Players.RedeemTicket(ticket)));
        Assert.All(tickets[^Cap..^1], ticket => Assert.Equal(ana.Id, backend.Server.Players.RedeemTicket(ticket)));

        // Nobody asks for another, yet the last one's place is freed once it has expired.
        backend.Clock.Advance(TimeSpan.FromSeconds(91));
        // Counted before the ticket is tried, so it is not the attempt to redeem it that clears it
        // away.
        Assert.Equal(0, backend.Server.LiveTickets);
        Assert.Null(backend.Server.Players.RedeemTicket(tickets[^1]));
    }

    [Fact]
    public void The_database_holds_no_secret_in_the_clear()
    {
        var ana = backend.NewPlayer();
        var login = ana.Login();
        ana.LinkPlatform();
        var deviceId = new ProfileSecrets(ana.Profile, TestBackend.NoLog).DeviceIdFor(backend.Server.Address)!;

        // The id is stored in the clear, which proves that the search can find a text at all;
        // without this the next check could pass for nothing.
        Assert.True(IsOnDisk(login.PlayerId));
        Assert.All([login.Session, deviceId, ana.Services.Platform.ServerAuthCode], secret => Assert.False(IsOnDisk(secret)));
    }

    [Fact]
    public void A_deleted_account_leaves_nothing_behind()
    {
        var (ana, bo) = backend.SignInFriends("Anastasia", "Bo");
        var id = ana.Id;
        ana.LinkPlatform();
        ana.PlayMatch(won: true);
        var ticket = ana.Ticket();
        // The name must be found before the deletion, or its absence afterwards would prove
        // nothing.
        Assert.True(IsOnDisk("Anastasia"));

        ana.Call("DeleteMyData");

        // This reads the raw bytes, so it is not enough for the rows to be gone: their text must
        // not linger in free pages or in the log. It has to come before the name is used again
        // below.
        Assert.All([id, "Anastasia", "ANASTASIA"], trace => Assert.False(IsOnDisk(trace)));
        Assert.Equal(id, bo.AwaitPush("friendOfflineMessage").GetString("senderId"));
        Assert.Empty(bo.Call("GetFriendsList")["friendsList"].Members);
        Assert.Empty(bo.Leaderboard());
        Assert.Null(backend.Server.Players.RedeemTicket(ticket));
        Assert.Equal("notFound", CallFailed.KeyOf(() => ana.LoginWithPlatform()));
        // The same device now gets a new account, and the deleted name is free for it to take.
        Assert.NotEqual(id, ana.Login().PlayerId);
        ana.SetName("Anastasia");
    }

    [Fact]
    public void The_public_pages_need_no_sign_in()
    {
        var visitor = backend.NewPlayer();
        // The link is made without signing in, and the page must repeat it in full for the game's
        // command line.
        var link = visitor.Services.Links.CreateInviteLink(InviteCode.Encode("0123456789ABCDEF"));

        Assert.Equal("""{"isgdpr":true}""", visitor.Get(BackendRoutes.IsGdpr).Body);
        Assert.Contains("What the server stores", visitor.Get(BackendRoutes.PrivacyPolicy).Body);
        Assert.Contains($"--link {link}", visitor.Get(link).Body);
        // Text that is no invite code gets 404 and no page.
        Assert.Equal(404, visitor.Get(BackendRoutes.Invite + "%3Cscript%3E").Status);
    }

    [Fact]
    public async Task Behind_a_TLS_proxy_the_invitation_names_the_secure_address()
    {
        using var proxy = new HttpClient { BaseAddress = backend.Server.Address };
        // The request still goes to the test server's own address; only the headers say, as a
        // proxy would, what the visitor asked for. The page must build its links from them.
        proxy.DefaultRequestHeaders.Host = "hoblins.example";
        proxy.DefaultRequestHeaders.Add("X-Forwarded-Proto", "https");

        var page = await proxy.GetStringAsync(BackendRoutes.Invite + InviteCode.Encode("0123456789ABCDEF"));

        Assert.Contains("--server https://hoblins.example --link https://hoblins.example/", page);
    }

    /// <summary>Makes the stopped server's file one of a server that told names apart by their case alone.</summary>
    private void KeyByCaseAlone(params (TestClient Player, string Name)[] renames) =>
        OnOlderFile(0, [.. renames.Select(rename => (rename.Player, rename.Name, rename.Name.ToUpperInvariant()))]);

    /// <summary>Makes the stopped server's file one of an older server, with the names and keys given.</summary>
    private void OnOlderFile(int version, params (TestClient Player, string Name, string Key)[] accounts)
    {
        // Accounts that are not listed keep the name and the key they have.
        foreach (var (player, name, key) in accounts)
        {
            OnFile(
                "UPDATE accounts SET display_name = @name, name_key = @key WHERE id = @id",
                ("@name", name),
                ("@key", key),
                ("@id", player.Id));
        }

        OnFile($"PRAGMA user_version = {version}");
    }

    /// <summary>Runs a statement on the stopped server's file, and returns the first value it gives.</summary>
    private string? OnFile(string statement, params (string Name, object Value)[] values)
    {
        // Without pooling the connection is really closed on return and does not hold the file
        // when the server starts again.
        using var file = new SqliteConnection($"Data Source={Path.Combine(backend.DataFolder, "pim-hoblins.db")};Pooling=False");
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = statement;
        Array.ForEach(values, value => command.Parameters.AddWithValue(value.Name, value.Value));
        // An UPDATE gives no value and so returns null. Numbers come back as text, which is why
        // the tests compare versions with strings.
        return command.ExecuteScalar()?.ToString();
    }

    private bool IsOnDisk(string text) => Directory.GetFiles(backend.DataFolder).Any(path =>
    {
        // The server may have the file open for writing, so the share mode has to allow that.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Latin-1 turns each byte into one character, so plain ASCII text is found in the middle
        // of binary data; text with other letters would not be. The -shm file holds only SQLite's
        // index to the log.
        return !path.EndsWith("-shm") && new StreamReader(file, Encoding.Latin1).ReadToEnd().Contains(text);
    });
}
