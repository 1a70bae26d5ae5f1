using PimHoblins.Player;

namespace PimHoblins.Online;

/// <summary>Checks and reads the fields of pushed messages. One that fails a check is logged, and is to be dropped.</summary>
public static class PushedFields
{
    /// <summary>Any more digits might not fit a number.</summary>
    private const int MostDigits = 9;

    extension(PushedMessage message)
    {
        public bool HasTexts(params string[] fields) => message.Has(fields, field => message.GetString(field));

        public bool HasNumbers(params string[] fields) => message.Has(fields, field => message.GetInt(field));

        public bool HasList(string field) => message.Has([field], message.GetStrings);

        /// <summary>A costume or colour id, which travels as text; 0 when the text holds no number.</summary>
        public int GetId(string field) =>
            message.GetString(field) is { } text && text.Count(char.IsAsciiDigit) is > 0 and <= MostDigits
                ? Utilities.StringToInt(text)
                : 0;

        private bool Has(string[] fields, Func<string, object?> read)
        {
            var missing = Array.Find(fields, field => read(field) is null);
            if (missing is not null)
            {
                GameHost.Current.Log.Warning($"Dropped a \"{message.Code}\" without \"{missing}\".");
            }

            return missing is null;
        }
    }
}
