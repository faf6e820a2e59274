namespace Tumblix.Game.Art;

/// <summary>The colours of the interface. Screens use these and no others.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0xFF0B0E22);
    public static readonly SKColor Panel = new(0xFF131836);
    public static readonly SKColor Raised = new(0xFF232A54);
    public static readonly SKColor Text = new(0xFFF2F5FF);
    public static readonly SKColor Dim = new(0xFF9AA3C7);
    public static readonly SKColor Accent = new(0xFF4DE3FF);
    public static readonly SKColor Go = new(0xFF3DDC97);
    public static readonly SKColor Coin = new(0xFFFFC94D);
    public static readonly SKColor Note = new(0xFFB794FF);
    public static readonly SKColor Bad = new(0xFFFF5C7A);

    /// <summary>The hairline around panels and buttons.</summary>
    public static readonly SKColor Edge = new(0x1FF2F5FF);

    /// <summary>The empty part of a bar or slider.</summary>
    public static readonly SKColor Track = new(0x1CF2F5FF);

    /// <summary>A sunken area inside a panel.</summary>
    public static readonly SKColor Well = new(0x990B0E22);

    /// <summary>Darkens whatever lies behind a dialog.</summary>
    public static readonly SKColor Scrim = new(0xB8070918);
}
