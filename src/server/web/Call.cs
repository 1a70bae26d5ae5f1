/*
 * Gives handlers typed access to the JSON arguments of a call. The typed readers share Read, which
 * returns a value that is present and fits, or throws a Refusal naming the argument.
 */
using System.Text.Json;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>A signed-in player's call of a function or event, with its named arguments.</summary>
internal sealed class Call(string playerId, Dictionary<string, JsonElement> arguments)
{
    public string PlayerId => playerId;

    public string Text(string name) => Read<string>(name);

    public int Number(string name) => Read<int>(name);

    public string[] Texts(string name) => Read<string[]>(name);

    private T Read<T>(string name)
    {
        try
        {
            // A JSON null read as text counts as missing, but read as a number it has the wrong
            // type; an empty string passes.
            if (arguments.TryGetValue(name, out var argument) && argument.Deserialize<T>(BackendJson.Options) is { } value)
            {
                return value;
            }
        }
        catch (JsonException)
        {
            throw Refusal.Malformed($"\"{name}\" has the wrong type.");
        }

        throw Refusal.Malformed($"\"{name}\" is missing.");
    }
}
