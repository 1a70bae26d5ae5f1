/*
 * Parses a table into rows of cells, one line at a time. ReadAll calls ReadRow until the input
 * ends; ReadRow loads a line, treats an empty one as emptyLines says, and collects cells as long
 * as a delimiter follows. The helpers share the current line and position and move them on, and
 * only a quoted cell loads further lines within a row. Dispose also closes the reader that was
 * passed in.
 */
using System.Text;

namespace Brask.Gdpr.Localization;

/// <summary>Reads comma-separated rows. A quoted cell may hold delimiters, doubled quotes and line breaks.</summary>
public sealed class CsvFileReader(TextReader reader, EmptyLineBehavior emptyLines) : CsvFileCommon, IDisposable
{
    /// <summary>
    /// Null before the first read and again once the input has ended.
    /// </summary>
    private string? CurrLine;
    private int CurrPos;

    public CsvFileReader(Stream stream, EmptyLineBehavior emptyLines)
        : this(new StreamReader(stream), emptyLines)
    {
    }

    public CsvFileReader(string path, EmptyLineBehavior emptyLines)
        : this(new StreamReader(path), emptyLines)
    {
    }

    public static List<List<string>> ReadAll(string path, Encoding encoding)
    {
        using var file = new CsvFileReader(new StreamReader(path, encoding), EmptyLineBehavior.NoColumns);
        List<List<string>> rows = [];
        file.ReadAll(rows);
        return rows;
    }

    /// <summary>Appends the remaining rows.</summary>
    public bool ReadAll(List<List<string>> dataGrid)
    {
        ArgumentNullException.ThrowIfNull(dataGrid);
        // Each row needs a new list, because the grid keeps it and ReadRow clears the one it is
        // given.
        for (List<string> row = []; ReadRow(row); row = [])
        {
            dataGrid.Add(row);
        }

        return true;
    }

    /// <summary>Replaces the list's contents by the next row; false at the end.</summary>
    public bool ReadRow(List<string> columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        do
        {
            NextLine();
        }
        while (CurrLine is "" && emptyLines == EmptyLineBehavior.Ignore);

        if (CurrLine is null || (CurrLine is "" && emptyLines == EmptyLineBehavior.EndOfFile))
        {
            return false;
        }

        columns.Clear();
        if (CurrLine is "" && emptyLines == EmptyLineBehavior.NoColumns)
        {
            return true;
        }

        // A delimiter at the end of the line leads to one more pass, so "a,b," gives three cells,
        // the last one empty.
        do
        {
            columns.Add(Skip(Quote) ? ReadQuotedColumn() : ReadUnquotedColumn());
        }
        while (Skip(Delimiter));

        return true;
    }

    public void Dispose() => reader.Dispose();

    private void NextLine() => (CurrLine, CurrPos) = (reader.ReadLine(), 0);

    private bool Skip(char expected)
    {
        var isNext = CurrPos < CurrLine?.Length && CurrLine[CurrPos] == expected;
        CurrPos += isNext ? 1 : 0;
        return isNext;
    }

    private string ReadUnquotedColumn()
    {
        var start = CurrPos;
        // Without a further delimiter the cell runs to the end of the line. Quotes inside it are
        // ordinary text.
        CurrPos = CurrLine!.IndexOf(Delimiter, start) is >= 0 and var end ? end : CurrLine.Length;
        return CurrLine[start..CurrPos];
    }

    /// <summary>
    /// Starts after the opening quote. A doubled quote adds one quote and a single one closes the
    /// cell; whatever stands between it and the next delimiter is still appended, so "a""b"c,d
    /// gives a"bc and then d.
    /// </summary>
    private string ReadQuotedColumn()
    {
        var value = new StringBuilder();
        while (CurrLine is not null)
        {
            if (CurrPos == CurrLine.Length)
            {
                NextLine();
                // A break inside quotes becomes the platform's line break, whichever the input
                // had.
                value.Append(CurrLine is null ? "" : Environment.NewLine);
            }
            else if (!Skip(Quote))
            {
                value.Append(CurrLine[CurrPos++]);
            }
            else if (Skip(Quote))
            {
                value.Append(Quote);
            }
            else
            {
                return value + ReadUnquotedColumn();
            }
        }

        // Reached when the input ends before the closing quote; the text gathered so far becomes
        // the cell.
        return value.ToString();
    }
}
