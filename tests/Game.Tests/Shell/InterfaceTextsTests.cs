using System.Reflection;
using Blockyard.Content;

namespace Blockyard.Game.Tests.Shell;

public sealed class InterfaceTextsTests
{
    // The shell's texts (title, settings, help, loss panel), the spot marks, the dialogue's own captions and the speed and pause buttons.
    private static IEnumerable<string> Texts()
    {
        foreach (var field in typeof(ShellTexts).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            switch (field.GetValue(null))
            {
                case string text:
                    yield return text;
                    break;
                case string[] lines:
                    foreach (var line in lines)
                    {
                        yield return BindingText.Fill(line, new ControlBindings(), InputDevice.Keyboard);
                        yield return BindingText.Fill(line, new ControlBindings(), InputDevice.Pad);
                    }
                    break;
            }
        }
        yield return Shot.LockedCaption;
        yield return Shot.OpenCaption;
        yield return Shot.WonCaption;
        yield return BattleDialogue.SkipCaption;
        yield return BattleDialogue.SpeakerName;
        yield return GameSpeed.SpeedCaption(3, "Start");
        yield return GameSpeed.PauseCaption(false, "P");
        yield return GameSpeed.PauseCaption(true, "P");
        yield return GameSpeed.PausedBannerText;
        yield return WaveCounter.Caption(3, 8);
    }

    [Fact]
    public void EveryInterfaceTextIsDrawnByTheGameFont()
    {
        var font = GameFontCodepoints.Load();
        foreach (var text in Texts())
            GameFontCodepoints.AssertDrawable(font, text);
    }

    [Fact]
    public void TheHelpTabNamesEveryControl()
    {
        var help = string.Join("\n", ShellTexts.Help.Select(line => BindingText.Fill(line, new ControlBindings(), InputDevice.Keyboard)));
        string[] controls = ["W A S D", "鼠标左键", "阳光", "走过去", "铲子", "右键", "1-9", "E /", "分成两半", "Shift + 左键", "V /", "Esc", "F /", "P / Pause", "F2", "F3", "F11"];
        Assert.All(controls, c => Assert.Contains(c, help));
    }
}
