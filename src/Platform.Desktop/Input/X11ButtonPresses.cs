using System.Runtime.InteropServices;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// On Linux under X11, the presses of the mouse buttons as the X server reports them, read on a
/// connection of the game's own. raylib keeps only each button's last state at every poll of the
/// window's events, so a click pressed and let go between two polls (a quick click, a touchpad tap, a
/// click during a long frame) never shows there; the input extension's raw button events still count
/// it. <see cref="TryOpen"/> gives null where there is no X display or no input extension (Windows,
/// macOS, a Wayland session without X), and the game reads raylib alone as before.
/// </summary>
internal sealed unsafe partial class X11ButtonPresses : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;

    // The 64-bit layouts of XEvent (its size), XGenericEventCookie and XIRawEvent (byte offsets).
    private const int EventSize = 192;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _buttonMap = new byte[32];
    private readonly int _mappedButtons;
    private bool _disposed;

    private X11ButtonPresses(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        fixed (byte* map = _buttonMap)
            _mappedButtons = XGetPointerMapping(display, map, _buttonMap.Length);
    }

    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }
            || !NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad(Xi, out _))
            return null;
        var display = XOpenDisplay(0);
        if (display == 0)
            return null;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            int major = 2, minor = 0;
            if (XQueryExtension(display, name, out var opcode, out _, out _) != 0 && XIQueryVersion(display, ref major, ref minor) == 0)
            {
                var bits = stackalloc byte[4];
                bits[RawButtonPress / 8] = 1 << (RawButtonPress % 8);
                var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
                XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
                XFlush(display);
                return new X11ButtonPresses(display, opcode);
            }
        }
        XCloseDisplay(display);
        return null;
    }

    /// <summary>
    /// Reads every press since the last call and marks its button held (0 primary, 1 secondary,
    /// 2 middle) when the press was meant for the game's window; presses elsewhere are dropped.
    /// </summary>
    public void Collect(bool[] mouseButtons, bool forTheWindow)
    {
        var ev = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != _opcode || XGetEventData(_display, ev) == 0)
                continue;
            if (forTheWindow && *(int*)(ev + CookieEventType) == RawButtonPress)
                Mark(mouseButtons, *(int*)(*(byte**)(ev + CookieData) + RawDetail));
            XFreeEventData(_display, ev);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        XCloseDisplay(_display);
    }

    // Raw events name the device's own button; the pointer mapping turns it into the one the player
    // set up (a left-handed swap), and X's 1, 3, 2 are the primary, secondary and middle buttons.
    private void Mark(bool[] mouseButtons, int physical)
    {
        var logical = physical >= 1 && physical <= _mappedButtons ? _buttonMap[physical - 1] : physical;
        var button = logical switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1,
        };
        if (button >= 0)
            mouseButtons[button] = true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryExtension(nint display, byte* name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
