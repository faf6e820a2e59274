using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

public enum ButtonKind
{
    Secondary,

    /// <summary>The one obvious action of a screen or dialog. The focus starts on it.</summary>
    Primary,

    /// <summary>Destroys something.</summary>
    Danger,

    /// <summary>Barely there until it is pointed at.</summary>
    Quiet,

    /// <summary>A tinted outline, for one of many small offers.</summary>
    Outline,
}

/// <summary>A button with a text, an icon or both.</summary>
public class Button : Clickable
{
    public const float NormalHeight = 52;
    public const float CompactHeight = 40;
    public const float LargeHeight = 76;

    private readonly IconView icon = new(Icon.None);
    private readonly Label label = new("", Styles.Strong);
    private readonly Spinner spinner = new();
    private readonly Label busyLabel = new("", Styles.Strong) { Visible = false };
    private readonly Row busyContent = new(Space.S, Align.Center) { Visible = false };
    private readonly KeyCap hint = new("") { Visible = false, AlignX = Align.End, AlignY = Align.Center };

    public Button(string text, Icon icon, Action? onClick, ButtonKind kind = ButtonKind.Secondary)
        : base(onClick)
    {
        Content = new(Space.S + 2, Align.Center) { this.icon, label };
        busyContent.Add(spinner, busyLabel);
        Add(Content, busyContent, hint);
        (Text, Icon, Kind, Height, Padding) = (text, icon, kind, NormalHeight, Insets.Of(Space.M + Space.XS, 0));
        IsMainAction = kind == ButtonKind.Primary;
    }

    public Button(string text, Action? onClick, ButtonKind kind = ButtonKind.Secondary)
        : this(text, Icon.None, onClick, kind)
    {
    }

    public string Text
    {
        get => label.Text;
        set => (label.Text, label.Visible) = (value, value != "");
    }

    public Icon Icon
    {
        get => icon.Icon;
        set => (icon.Icon, icon.Visible) = (value, value != Icon.None);
    }

    public ButtonKind Kind { get; set; }

    /// <summary>Marks the chosen one of several, such as a tab or a tool.</summary>
    public bool IsSelected { get; set; }

    /// <summary>Shows that its work is under way, and ignores clicks meanwhile without giving up the focus.</summary>
    public bool IsBusy { get; set; }

    /// <summary>Shown beside the spinner while it is busy.</summary>
    public string BusyText
    {
        get => busyLabel.Text;
        init => (busyLabel.Text, busyLabel.Visible) = (value, value != "");
    }

    /// <summary>The name of a key, shown at the button's end.</summary>
    public string KeyHint
    {
        get => hint.Text;
        set => (hint.Text, hint.Visible) = (value, value != "");
    }

    /// <summary>The row of icon and text, for a subclass to add to.</summary>
    protected Row Content { get; }

    private SKColor Foreground => Kind switch
    {
        ButtonKind.Primary or ButtonKind.Danger => Palette.Ink,
        _ when IsSelected => ColorManager.c_highligtedLightBlue,
        ButtonKind.Outline => Palette.Go,
        ButtonKind.Quiet => Palette.Dim.Mixed(Palette.Text, Highlight),
        _ => Palette.Text,
    };

    protected override void OnClick()
    {
        if (!IsBusy)
        {
            base.OnClick();
        }
    }

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        bool isPrimary = Kind == ButtonKind.Primary;
        float size = Height >= LargeHeight ? 28 : Height <= CompactHeight ? 16 : isPrimary ? 20 : 18;
        label.Style = busyLabel.Style = Styles.Strong with { Size = size, Capitals = isPrimary };
        icon.Width = icon.Height = label.Visible ? size + 2 : size + 6;
        label.Color = busyLabel.Color = hint.Color = icon.Color = spinner.Color = Foreground;
        Content.Margin = new(Right: hint.Visible ? hint.Measure(Vector2.PositiveInfinity).X + Space.S : 0);
        Content.Opacity = IsBusy ? 0 : 1;
        busyContent.Visible = IsBusy;
    }

    protected override void Draw(Painter painter)
    {
        // Left in force for the children; the widget's painting puts it back.
        painter.Opacity *= IsUsable ? 1 : DisabledOpacity;
        var fill = Kind switch
        {
            ButtonKind.Primary => ColorManager.c_btn_positiveGreen,
            ButtonKind.Danger => ColorManager.c_btn_negativeRed,
            _ when IsSelected => Palette.Panel.Mixed(Palette.Accent, 0.2f),
            ButtonKind.Outline => Palette.Panel.Mixed(Palette.Go, 0.14f),
            ButtonKind.Quiet => Palette.Raised.Faded(Highlight),
            _ => ColorManager.c_btn_neutralGrey,
        };

        if (Kind == ButtonKind.Primary && IsUsable)
        {
            var lit = Area.Grown(Shine.Reach);
            painter.Baked(new Shine(fill, CornerRadius), lit, static (painter, shine, size) => shine.Draw(painter, size));
        }
        else
        {
            painter.FillRect(Area, fill, CornerRadius);
        }

        painter.FillRect(Area, Palette.Text.Faded(0.1f * Highlight).Mixed(Palette.Ink.Faded(0.2f), Push), CornerRadius);
        if (IsSelected || Kind is ButtonKind.Secondary or ButtonKind.Outline)
        {
            painter.StrokeRect(Area, IsSelected || Kind == ButtonKind.Outline ? Foreground : Palette.Edge, 1, CornerRadius);
        }
    }

    /// <summary>The main action's gradient and halo, which cost too much to draw afresh each frame.</summary>
    private readonly record struct Shine(SKColor Color, float Corner)
    {
        public const float Reach = 32;

        public void Draw(Painter painter, SKSize size)
        {
            var body = SKRect.Create(size).Grown(-Reach);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Reach / 3);
            using var halo = new SKPaint { Color = Color.Faded(0.35f), MaskFilter = blur };
            using var gradient = SKShader.CreateLinearGradient(
                new(0, body.Top), new(0, body.Bottom), [Color.Mixed(Palette.Text, 0.2f), Color], SKShaderTileMode.Clamp);
            painter.Canvas.DrawRoundRect(body, Corner, Corner, halo);
            painter.Canvas.DrawRoundRect(body, Corner, Corner, painter.Fill(Color, gradient));
        }
    }
}

public static class ButtonSizes
{
    extension<T>(T button)
        where T : Button
    {
        public T Compact() => button.Tall(Button.CompactHeight).Padded(Insets.Of(Space.S + Space.XS, 0));

        public T Large() => button.Tall(Button.LargeHeight);
    }
}
