/*
 * Parses --size into a width and a height, or reports an error; without the option the value is
 * null and GameWindow chooses a size.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using SkiaSharp;

namespace PimHoblins.Desktop;

/// <summary>The option <c>--size WxH</c>.</summary>
public sealed class SizeOption : Option<SKSizeI?>
{
    private const int Smallest = 180;
    private const int Largest = 8192;

    public SizeOption(string description) : base("--size")
    {
        Description = description;
        HelpName = "WxH";
        CustomParser = Parse;
    }

    private static SKSizeI? Parse(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Exactly two parts must remain: "540x960" passes, "540" and "540x960x2" do not.
        if (text.Split('x') is [var width, var height] && Side(width) is { } w && Side(height) is { } h)
        {
            return new SKSizeI(w, h);
        }

        argument.AddError($"--size takes WxH such as 540x960, each from {Smallest} to {Largest}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Both limits are allowed; 179, or a number too big for an int, gives null.
    /// </summary>
    private static int? Side(string text) => int.TryParse(text, out var side) && side is >= Smallest and <= Largest ? side : null;
}
