namespace Blockyard.Platform;

/// <summary>The named axes, and which keys drive them.</summary>
public static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string CrossVertical = "CrossVertical";
    public const string CrossHorizontal = "CrossHorizontal";
    public const string RHori = "RHori";
    public const string RVer = "RVer";
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    public static readonly string[] All = [Horizontal, Vertical, CrossVertical, CrossHorizontal, RHori, RVer, MouseScrollWheel];

    /// <summary>Keys that push an axis to -1 and to +1; axes without keys come from the sticks only.</summary>
    internal static (Key[] Negative, Key[] Positive) KeysOf(string axis) => axis switch
    {
        Horizontal => (Left, Right),
        Vertical => (Back, Ahead),
        _ => (None, None),
    };

    private static readonly Key[] Left = [Key.A, Key.Left];
    private static readonly Key[] Right = [Key.D, Key.Right];
    private static readonly Key[] Back = [Key.S, Key.Down];
    private static readonly Key[] Ahead = [Key.W, Key.Up];
    private static readonly Key[] None = [];
}
