/*
 * Floods an in-process server with damaged variants of well-formed requests, and checks that it
 * never answers with a server error and that an uninvolved player's account stays the same.
 * Samples supplies a path and JSON members for each kind of request; parallel senders pick among
 * them at random, pass the members through MutatedBody and now and then spoil the method, path,
 * session or content type as well. The senders share only the dictionary of statuses, which is
 * judged once they have all finished.
 */
using System.Collections.Concurrent;
using System.Text;
using PimHoblins.Protocol;

namespace PimHoblins.Server.Tests;

public sealed class HttpFuzzTests
{
    private const int Senders = 4;
    /// <summary>
    /// Four senders at 25,000 each make 100,000 requests.
    /// </summary>
    private const int RequestsEach = 25_000;

    /// <summary>
    /// Raw JSON text that takes the place of a member's value. Some is valid but extreme, such as
    /// 1e999, too large for a double, or an escaped lone surrogate; the 100 open brackets are never
    /// closed and break the whole body.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "null", "true", "-1", "2147483647", "-2147483648", "1e999", "0.5", "[]", "{}", "[null,null]",
        "\"\"", "\"\\u0000\"", "\"\\ud800\"", "\"' OR 1=1 --\"", $"\"{new string('x', 9000)}\"", new string('[', 100),
    ];

    [Fact]
    public async Task Mutated_requests_never_fault_the_server_nor_touch_another_player()
    {
        // The limiter would refuse most of the flood before a handler saw it.
        using var backend = new TestBackend(isLimited: false);
        var (attacker, friend) = backend.SignInFriends("Mal", "Bo");
        var bystander = backend.SignIn("Ana");
        // The samples name this player as the stranger, so many requests are aimed at her; the
        // account's text must be equal again at the end.
        var before = bystander.Account().ToString();
        var session = attacker.Login().Session;
        var samples = Samples(attacker.Id, friend.Id, bystander.Id);
        // Keeps the first request seen for each status, as TryAdd ignores later ones, so a failed
        // assertion shows a request that caused it.
        var statuses = new ConcurrentDictionary<int, string>();

        await Task.WhenAll(Enumerable.Range(0, Senders).Select(seed => Task.Run(async () =>
        {
            // Each sender has its own generator, because Random is not thread-safe; the fixed
            // seeds 0 to 3 repeat the same choices in every run, though not the order in which the
            // senders interleave.
            var random = new Random(seed);
            using var http = new HttpClient { BaseAddress = backend.Server.Address };
            for (var i = 0; i < RequestsEach; i++)
            {
                var (path, members) = samples[random.Next(samples.Length)];
                var body = MutatedBody(members, random);
                // About one request in 50 is a GET, and one in 20 gets an escaped byte at the end
                // of its path, such as %00 or %2F.
                using var request = new HttpRequestMessage(
                    random.Next(50) == 0 ? HttpMethod.Get : HttpMethod.Post,
                    random.Next(20) == 0 ? $"{path}%{random.Next(256):X2}" : path);
                // One in 20 loses 0 to 63 characters from the front of its session, which must be
                // long enough for that cut.
                request.Headers.Authorization = new("Bearer", session[(random.Next(20) == 0 ? random.Next(64) : 0)..]);
                request.Content = new ByteArrayContent(body);
                request.Content.Headers.ContentType = new(random.Next(50) == 0 ? "text/plain" : "application/json");
                try
                {
                    using var response = await http.SendAsync(request);
                    // Latin-1 maps every byte to one character, so even a body of random bytes can
                    // be recorded without loss.
                    statuses.TryAdd((int)response.StatusCode, $"{path} {Encoding.Latin1.GetString(body)}");
                }
                catch (HttpRequestException)
                {
                    // The server may hang up on an oversized request instead of answering it.
                }
            }
        })));

        Assert.DoesNotContain(statuses, answer => answer.Key >= 500);
        // The first set must be contained in the second: each of these statuses has to occur,
        // which shows that the flood got past parsing and sign-in to the handlers. Others below
        // 500 are allowed.
        Assert.Superset(new HashSet<int> { 200, 400, 401, 403, 404, 409 }, statuses.Keys.ToHashSet());
        Assert.Equal(before, bystander.Account().ToString());
    }

    private static byte[] MutatedBody(string[] members, Random random)
    {
        // About one member in four keeps its name and gets an odd value: "Price":250 may become
        // "Price":-1. The name is what stands before the first colon.
        var changed = members.Select(member =>
            random.Next(4) == 0 ? $"{member.Split(':')[0]}:{OddValues[random.Next(OddValues.Length)]}" : member);
        var body = Encoding.UTF8.GetBytes($"{{{string.Join(',', changed)}}}");
        // Half the bodies, cases 4 to 7, go out without further damage. A body is at least the two
        // braces, so the random index is in range; a cut body can be empty.
        switch (random.Next(8))
        {
            case 0:
                random.NextBytes(body);
                break;
            case 1:
                return body[..random.Next(body.Length)];
            case 2 or 3:
                body[random.Next(body.Length)] = (byte)random.Next(256);
                break;
        }

        return body;
    }

    /// <summary>A well-formed request for every path but the one that deletes the sender's account.</summary>
    private static (string Path, string[] Members)[] Samples(string self, string friend, string stranger)
    {
        string secret = new('7', 64);
        const string F = BackendRoutes.Functions, E = BackendRoutes.Events;
        // Shorthand: a path, then its members, parted by spaces, with single quotes for double
        // ones. A value therefore can't contain a space or a single quote.
        string[] lines =
        [
            $"{BackendRoutes.DeviceLogin} 'DeviceId':'{secret}'",
            $"{BackendRoutes.PlatformLogin} 'Code':'{secret[1..]}8'",
            $"{BackendRoutes.PlatformLink} 'Code':'{secret}'",
            $"{BackendRoutes.DisplayName} 'DisplayName':'Ana'",
            $"{BackendRoutes.Ticket} 'a':1",
            $"{BackendRoutes.Purchase} 'ItemId':'PIM_PASS' 'Price':250 'Currency':'PN' 'StoreId':'SALE_OF_THE_DAY'",
            $"{BackendRoutes.Leaderboard} 'ShortCode':'REGULAR_HIGH_SCORE' 'EntryCount':100",
            $"{BackendRoutes.Invite}QUJD 'a':1",
            $"{F}getUpdatedAccountData 'a':1",
            $"{F}CalculateDataAfterMatch 'WON':1 'LAST_SHAME_PLAYED':1 'LAST_COLOR_PLAYED':1",
            $"{F}RewardFromADVideo 'a':1",
            $"{F}AddColorToShame 'colorId':'COLOR_YELLOW' 'shameId':'SHAME_NORMAL_BOOT'",
            $"{F}ReceiveRewardFromAdventureMode 'a':1",
            $"{F}ReceivePimPassRewards 'a':1",
            $"{F}GetFriendsList 'a':1",
            $"{F}GetCustomFriendsData 'friendsRange':0",
            $"{F}FindFriend 'friendID':'{stranger}'",
            $"{F}SendFriendRequest 'friendId':'{stranger}'",
            $"{F}AcceptFriendRequest 'friendId':'{stranger}'",
            $"{F}RemoveFriendRequest 'friendId':'{stranger}'",
            $"{E}INVITE_DUO_MATCH 'friendID':'{friend}' 'shameID':'1' 'colorID':'1'",
            $"{E}CANCEL_DUO_INVITE 'friendid':'{friend}'",
            $"{E}DUO_MATCH_REFUSED 'friendid':'{friend}'",
            $"{E}CREATE_DUO_MATCH 'playerids':['{self}','{friend}']",
            $"{E}UPDATED_DUO_PLAYER 'message':'ready!' 'shameid':'1' 'colorid':'1'",
            $"{E}END_DUO_CONNECTION 'a':1",
            $"{E}INVITE_FRIENDLY_MATCH 'friendID':'{stranger}' 'shameid':'1' 'colorid':'1'",
            $"{E}ACCEPT_FRIEND_REQUEST 'userID':'{stranger}'",
            $"{E}DECLINE_FRIEND_REQUEST 'playerID':'{stranger}'",
        ];
        // The line for the ticket path with 'a':1 becomes that path and one member, "a":1, which
        // MutatedBody later puts between braces.
        return [.. lines.Select(line => line.Replace('\'', '"').Split(' ')).Select(words => (words[0], words[1..]))];
    }
}
