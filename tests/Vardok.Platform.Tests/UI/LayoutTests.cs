using System.Numerics;

namespace Vardok.Platform.Tests;

public class LayoutTests : UiTest
{
    [Theory]
    [InlineData(Align.Start, -140)]
    [InlineData(Align.Center, -55)]
    [InlineData(Align.End, 30)]
    public void ARowGathersItsChildrenInsideItsPadding(Align justify, float left)
    {
        var row = Add<StackLayout>(
            Element(Root, 300),
            stack => (stack.Padding, stack.Spacing, stack.Justify) = (10, 10, justify)
        );
        var (first, second) = (Element(row.Transform, 40, 20), Element(row.Transform, 60, 50));
        Tick();

        Assert.Equal(new Rect(left, -10, 40, 20), first.WorldRect);
        Assert.Equal(new Rect(left + 50, -25, 60, 50), second.WorldRect);
        Assert.Equal(70, row.RectTransform.Size.Y);
    }

    [Fact]
    public void SpareRoomIsSharedAndComesBackWhenASiblingGoes()
    {
        var row = Add<StackLayout>(Element(Root, 400, 40));
        var solid = Element(row.Transform, 100);
        var (one, two) = (Element(row.Transform), Element(row.Transform));
        Add<LayoutElement>(one).Grow = 1;
        Add<LayoutElement>(two).Grow = 2;
        Tick();
        Assert.Equal((new Vector2(100, 40), 200), (one.Size, two.Size.X));

        solid.Size = new Vector2(250, 0);
        Tick();
        Assert.Equal(50, one.Size.X);

        solid.SceneObject.Destroy();
        two.SetActive(false);
        Layout.Settle();
        Assert.Equal(400, one.Size.X);
    }

    [Fact]
    public void WrappedTextGrowsEveryGroupAroundItWithinTheFrame()
    {
        var outer = Add<StackLayout>(
            Element(Root, 200),
            stack => (stack.Axis, stack.Align) = (Axis.Vertical, Align.Stretch)
        );
        var inner = Add<StackLayout>(Element(outer.Transform));
        Element(inner.Transform, 80, 10);
        var text = Text(inner.Transform, "Go");
        Tick();
        var oneLine = outer.RectTransform.Size.Y;

        text.Text = "Tanks roll across the meadow";
        Tick();

        Assert.Equal((120, 20, 3), (text.RectTransform.Size.X, text.ShownFontSize, text.LineCount));
        Assert.InRange(outer.RectTransform.Size.Y, 3 * oneLine - 3, 3 * oneLine);
    }

    [Fact]
    public void AGroupUnderPlainAnchorsFollowsItsParentAndItsCopyStillFitsItsContent()
    {
        var frame = Element(Root, 100, 100);
        var row = Add<StackLayout>(Element(frame), stack => stack.Justify = Align.End);
        row.RectTransform.FillParent();
        var text = Text(row.Transform, "A");
        Tick();
        frame.Size = new Vector2(500, 100);
        var copy = text.CloneObject(Root);
        copy.Text = "A much longer text";
        Tick();

        Assert.Equal(250, text.RectTransform.WorldRect.XMax);
        Assert.Equal((1, 20), (copy.LineCount, copy.ShownFontSize));
    }

    [Theory]
    [InlineData(0, 0, 110, 60, 110)]
    [InlineData(2, 0, 0, 120, 170)]
    [InlineData(0, 2, 220, 0, 110)]
    public void AGridPlacesItsFifthCell(int columns, int rows, float x, float down, float height)
    {
        var grid = Add<GridLayout>(
            Element(Root, 330),
            own => (own.CellSize, own.Spacing, own.Columns, own.Rows) = (new(100, 50), 10, columns, rows)
        );
        var cells = Enumerable.Range(0, 5).Select(_ => Element(grid.Transform)).ToArray();
        Tick();

        Assert.Equal(new Vector2(x, -down), cells[4].WorldRect.Min - cells[0].WorldRect.Min);
        Assert.Equal(height, grid.RectTransform.Size.Y);
    }

    [Theory]
    [InlineData("Attack", 200, 30, 1, false, false)]
    [InlineData("Attack at first light", 170, 30, 1, true, false)]
    [InlineData("Attack at first light", 120, 60, 2, false, false)]
    [InlineData("Attack at first light", 80, 30, 1, true, true)]
    [InlineData("Headquarters", 115, 90, 1, true, false)]
    [InlineData("One\n\nThree\n", 200, 200, 4, false, false)]
    [InlineData("接続先情報の取得に失敗しました", 100, 90, 3, false, false)]
    public void TextWrapsThenShrinksThenIsCutShort(
        string words,
        float width,
        float height,
        int lines,
        bool shrinks,
        bool overflows
    )
    {
        var text = Text(Root, words, width, height);

        Assert.Equal((lines, shrinks, overflows), (text.LineCount, text.ShownFontSize < 20, text.IsOverflowing));
        Assert.All(text.Fitted().Lines, line => Assert.InRange(line.Width, 0, width + 0.1f));
    }

    [Fact]
    public void JapaneseLinesDoNotBeginWithAFullStop()
    {
        var flow = Text(Root, "戦車前進。攻撃", 80, 200).Fitted();

        Assert.Equal('進', flow.Letters[flow.Lines[1].Start].CodePoint);
        Assert.All(flow.Letters, letter => Assert.NotEqual(0, letter.Glyph.Id));
    }
}
