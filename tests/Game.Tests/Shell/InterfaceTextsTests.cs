/*
 * Fills the help lines with the default bindings and checks that the joined text mentions each
 * listed control, so a control dropped from the help is noticed.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Shell;

public sealed class InterfaceTextsTests
{
    [Fact]
    public void TheHelpTabNamesEveryControl()
    {
        var help = string.Join("\n", ShellTexts.Help.Select(line => BindingText.Fill(Lang.T(line), new ControlBindings(), InputDevice.Keyboard)));
        string[] controls = ["W A S D", "鼠标左键", "阳光", "走过去", "铲子", "右键", "1-9", "E /", "分成两半", "Shift + 左键", "V /", "Esc", "F /", "P / Pause", "F2", "F3", "F11"];
        Assert.All(controls, c => Assert.Contains(c, help));
    }
}
