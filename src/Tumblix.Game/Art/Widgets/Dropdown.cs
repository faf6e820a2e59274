/*
 * Shows the current option and, when clicked, opens a modal list built afresh from the options and
 * the selection of that moment. The choice itself is kept by the caller: the index is read through
 * one delegate, and a new one is reported through the other. The label therefore changes only once
 * the caller's own value does.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>Shows the chosen one of some options, and opens the list of them when pressed.</summary>
public sealed class Dropdown : Clickable
{
    private readonly Func<int> selected;
    private readonly Action<int> onChange;

    public Dropdown(IReadOnlyList<string> options, Func<int> selected, Action<int> onChange)
        : base(null)
    {
        (Options, this.selected, this.onChange) = (options, selected, onChange);
        (Height, Padding) = (Button.CompactHeight, Insets.Of(Space.S + Space.XS, 0));
        // An index outside the options, such as -1 for no choice, leaves the label empty instead
        // of throwing.
        Add(new Row(Space.S)
        {
            new Label(() => options.ElementAtOrDefault(Selected) ?? "", Styles.Strong with { Size = 16 }).Grows(),
            new IconView(Icon.CaretDown, 14, Palette.Dim),
        });
    }

    public IReadOnlyList<string> Options { get; }

    public int Selected => selected();

    protected override void OnClick()
    {
        base.OnClick();
        Stage.Scenes.Show(new Menu(this));
    }

    protected override void Draw(Painter painter)
    {
        painter.Opacity *= IsUsable ? 1 : DisabledOpacity;
        painter.FillRect(Area, Palette.Raised.Mixed(Palette.Text, 0.1f * Highlight), CornerRadius);
        painter.StrokeRect(Area, Palette.Edge, 1, CornerRadius);
    }

    /// <summary>The open list. It covers the screen, so that a press anywhere else closes it.</summary>
    public sealed class Menu : Pressable
    {
        private const float TallestList = 400;

        private readonly Dropdown owner;

        internal Menu(Dropdown owner)
        {
            (this.owner, IsModal, IsBack, Focusable) = (owner, true, true, false);
            // The menu is itself the pressable layer around the list, so its own click is what
            // closes it without a choice.
            Clicked += Remove;
            var options = owner.Options.Select((text, index) => new Button(text, () => Choose(index), ButtonKind.Quiet)
            {
                IsSelected = index == owner.Selected,
                IsMainAction = index == owner.Selected,
            }.Compact());
            var list = new Panel { new Scroller { new Column(Space.XS) { options } } };
            Add(list.Padded(Space.S).With(panel => panel.Color = Palette.Panel));
        }

        protected override void ArrangeContent(SKRect inner)
        {
            var anchor = owner.StageBounds;
            var size = Children[0].Measure(new(inner.Width, TallestList));
            size.X = Math.Max(size.X, anchor.Width);
            // The list goes below the control if it fits, otherwise above it, but never higher
            // than 0. With a control from 600 to 640, a list 200 tall and a bottom edge at 720,
            // 640 + 200 is too far down, so the list ends just above 600.
            bool fitsBelow = anchor.Bottom + size.Y + Space.S < inner.Bottom;
            float top = fitsBelow ? anchor.Bottom + Space.S : Math.Max(0, anchor.Top - Space.S - size.Y);
            Children[0].Arrange(SKRect.Create(Math.Min(anchor.Left, inner.Right - size.X), top, size.X, size.Y));
        }

        private void Choose(int index)
        {
            // The menu is gone before the callback runs. Picking the option already chosen only
            // closes the list.
            Remove();
            if (index != owner.Selected)
            {
                owner.onChange(index);
            }
        }
    }
}
