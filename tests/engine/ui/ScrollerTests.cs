/*
 * Checks the snapping strip and the long list by dragging, turning the wheel and jumping. The
 * class is itself the source of the list, which reads rowCount and rowPrefix through IListSource,
 * so a test changes them and calls Reload to show new data. Strip builds four cells, 100 units of
 * offset apart, and logs clicks and the strip's events in heard.
 */
using static PimHoblins.Engine.InputKind;

namespace PimHoblins.Engine.Tests;

public sealed class ScrollerTests : IDisposable, IListSource
{
    private readonly UiStage stage = new();
    private readonly Template row = new("Row", entity => entity.Add<Label>());
    private readonly List<string> heard = [];
    private int rowCount = 1000;
    private string rowPrefix = "";

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_dragged_strip_settles_on_a_cell_without_clicking_it()
    {
        var strip = Strip();
        stage.Send(PointerDown, 30, 0);
        stage.Send(PointerMove, -40, 0);
        // The pointer rests before it lets go, so the strip goes to the nearest cell: 70 units of
        // drag are closer to 100 than to 0.
        stage.Run(20);
        stage.Send(PointerUp, -40, 0);
        stage.Run(60);
        Assert.Equal(100, strip.Offset);

        stage.Click(0, 0);
        Assert.Equal(["closest 1", "settled 1", "click 1"], heard);
    }

    [Fact]
    public void A_flick_carries_on_and_stops_at_the_last_cell()
    {
        var strip = Strip();
        stage.Send(PointerDown, 100, 0);
        stage.Send(PointerMove, 30, 0);
        stage.Send(PointerUp, 20, 0);
        stage.Run(90);
        // 80 units of drag alone would end nearest to cell 1; the speed carries the strip on to
        // cell 3.
        Assert.Equal((300, "settled 3"), (strip.Offset, heard[^1]));
    }

    [Fact]
    public void Small_turns_of_the_wheel_add_up_and_a_jump_is_reported_next_frame()
    {
        var strip = Strip();
        stage.Send([.. Enumerable.Repeat(new InputEvent(Wheel, stage.Pixel(0, 0), Wheel: -0.2f), 5)]);
        stage.Run(60);
        // The index is held to the last cell, 3, and heard changes only with the next frame.
        strip.JumpTo(99);
        Assert.Equal(["closest 1", "settled 1"], heard);
        stage.Run();
        strip.Clear();
        stage.Run(60);
        Assert.Equal(["closest 1", "settled 1", "closest 3", "settled 3"], heard);
    }

    [Fact]
    public void A_long_list_shows_the_right_rows_with_a_handful_of_cells()
    {
        var list = stage.Add<ListView>("List").Sized(200, 100);
        (list.Source, list.Spacing) = (this, 10);
        list.Reload();
        // Rows of 30 with gaps of 10 start at 0, 40 and 80, so three of them touch the 100 units
        // of height.
        Assert.Equal("0 1 2", Rows(list));

        stage.Send(new InputEvent(Wheel, stage.Pixel(0, 0), Wheel: -1));
        stage.Run(60);
        Assert.Equal("1 2 3", Rows(list));
        list.JumpTo(500);
        Assert.Equal("500 501 502", Rows(list));
        // The centre of the top row is 50 - 15 = 35 above the centre of the list.
        Assert.Equal(35, stage.Canvas.FromWorld(list.Cells.MaxBy(cell => cell.Position.Y)!.Position).Y, 0.01);
        list.JumpTo(5000);
        Assert.Equal("997 998 999", Rows(list));
        Assert.InRange(list.Content.Children.Count, 3, 4);

        rowCount = 0;
        list.Reload();
        list.JumpTo(-1);
        Assert.Equal("", Rows(list));
    }

    [Fact]
    public void A_list_reloaded_in_place_shows_the_new_rows_where_it_was_scrolled()
    {
        var list = stage.Add<ListView>("List").Sized(200, 100);
        list.Source = this;
        list.Reload();
        list.JumpTo(500);

        rowPrefix = "new ";
        list.Reload(keepPlace: true);
        Assert.Equal("new 500 new 501 new 502 new 503", Rows(list));
        Assert.InRange(list.Content.Children.Count, 4, 5);

        rowCount = 300;
        list.Reload(keepPlace: true);
        // 300 rows of 30 end at 9000, so the view can start no lower than 8900, which is inside
        // row 296.
        Assert.Equal("new 296 new 297 new 298 new 299", Rows(list));
    }

    int IListSource.CellCount(ListView list) => rowCount;

    float IListSource.CellSize(ListView list, int index) => 30;

    Entity IListSource.CellAt(ListView list, int index)
    {
        // A taken cell may have shown another row before, so its text must be set on each call.
        var cell = list.TakeCell<Label>(row);
        cell.Text = rowPrefix + index;
        return cell.Entity;
    }

    private static string Rows(ListView list) => string.Join(' ', list.Content.Children
        .Where(cell => cell.Active).OrderByDescending(cell => cell.Position.Y).Select(cell => cell.Get<Label>().Text));

    private SnapScroller Strip()
    {
        var strip = stage.Add<SnapScroller>("Strip").Sized(300, 100);
        foreach (var index in Enumerable.Range(0, 4))
        {
            var cell = stage.Add<Button>("Cell");
            cell.Clicked += () => heard.Add($"click {index}");
            strip.Insert(index, cell.Entity);
        }

        // This frame runs before the handlers are added, so what the strip reports on its first
        // layout stays out of heard.
        stage.Run();
        strip.ClosestChanged += index => heard.Add($"closest {index}");
        strip.Settled += index => heard.Add($"settled {index}");
        return strip;
    }
}
