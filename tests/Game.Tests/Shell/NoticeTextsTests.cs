/*
 * Checks the wording NoticeTexts.For gives: pairs of notice kind and refusal reason must be
 * drawable in the game font, and the reasons a skin can be refused for must read differently.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class NoticeTextsTests
{
    [Fact]
    public void EveryNoticeHasWordsTheGameFontCanDraw()
    {
        var font = GameFontCodepoints.Load();
        var texts = new List<string>();
        foreach (var kind in Enum.GetValues<NoticeKind>())
        {
            foreach (var reason in Enum.GetValues<RefusalReason>())
                texts.Add(NoticeTexts.For(new Notice(kind, "store.json.bad-20261226-073000", reason)));
        }

        foreach (var text in texts)
            GameFontCodepoints.AssertDrawable(font, text);
    }

    [Fact]
    public void EachSkinRefusalSaysItsOwnReason()
    {
        // This list is written by hand, unlike the enumeration in the font test, so a new skin
        // refusal reason is checked for distinct wording only once it is added here.
        RefusalReason[] told = [RefusalReason.TooLarge, RefusalReason.NotPng, RefusalReason.WrongSize, RefusalReason.Damaged, RefusalReason.NotAFile, RefusalReason.Unreadable];
        var texts = Array.ConvertAll(told, r => NoticeTexts.For(new Notice(NoticeKind.SkinRefused, Reason: r)));
        Assert.Equal(told.Length, texts.Distinct().Count());
        Assert.All(texts, t => Assert.StartsWith("皮肤没有载入：", t));
    }
}
