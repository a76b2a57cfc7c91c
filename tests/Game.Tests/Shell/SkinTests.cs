/*
 * Checks how MainSystem loads a player skin from skin/steve.png in the data folder and how it
 * picks the slim or classic meshes. Each test builds its own ShellWorld, whose title scene
 * supplies MainSystem.instance and the skin folder, then usually writes a file there and hands a
 * two-layer body to LoadPlayerSkin. A refusal is read from the NoticeLine on the persistent root
 * after a Step. SharedSkin and BuiltIn are static and shared by all the tests, so a load must
 * leave both untouched.
 */
using Blockyard.Game;
using Blockyard.Platform.Tests.Storage;

namespace Blockyard.Game.Tests.Shell;

public sealed class SkinTests
{
    /// <summary>
    /// Compared by reference with Assert.Same: a renderer still showing this very object has had no
    /// skin put on it.
    /// </summary>
    private static readonly Texture BuiltIn = new("built-in", new RgbaImage(64, 64));
    private static readonly Material SharedSkin = new("Skin") { MainTexture = BuiltIn };

    /// <summary>
    /// Each row fails for one reason only. "Too big" is a valid PNG padded to one byte over the
    /// limit, so its length alone refuses it. "Damaged" keeps 60 bytes: the 8-byte signature and
    /// 25-byte header chunk survive, the pixels do not. The inflating row claims 64 x 64, which
    /// needs 64 * (1 + 256) = 16448 bytes of scanlines, but holds 20971520.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "too big", Padded(SkinPng.Gradient(64, 64), (int)MainSystem.MaxSkinBytes + 1), "皮肤没有载入：文件太大（最多 256 KB）" },
        { "not a PNG", "this is not an image"u8.ToArray(), "皮肤没有载入：不是 PNG 图片" },
        { "huge header", SkinPng.HeaderOnly(100000, 100000), "皮肤没有载入：尺寸不对，需要 64 x 64 或 64 x 32" },
        { "wrong size", SkinPng.Gradient(32, 32), "皮肤没有载入：尺寸不对，需要 64 x 64 或 64 x 32" },
        { "damaged", SkinPng.Gradient(64, 64)[..60], "皮肤没有载入：图片已损坏" },
        { "pixels inflating to 20 MB", SkinPng.Inflating(64, 64, 20 << 20), "皮肤没有载入：图片已损坏" },
        { "empty", [], "皮肤没有载入：不是 PNG 图片" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARefusedSkinFileKeepsTheBuiltInSkinAndSaysWhyOnce(string why, byte[] file, string notice)
    {
        using var world = new ShellWorld();
        WriteSkin(world, file);
        var renderers = Body(world);

        // Caught here so that a loader which throws on bad bytes fails the null check below; a
        // refusal has to come back as a notice, not an exception.
        var error = Record.Exception(() => MainSystem.instance!.LoadPlayerSkin(renderers));
        world.Step();

        Assert.Null(error);
        Assert.All(renderers, r => Assert.Same(BuiltIn, r.SharedMaterial!.MainTexture));
        // The row's label is the failure message, since several rows expect the same notice.
        Assert.True(notice == NoticeOf(world), why);

        // The next scene asks for the same file again: nothing new to tell.
        MainSystem.instance!.LoadPlayerSkin(renderers);
        // Counted before another Step, while a repeated notice would still be in the queue.
        Assert.Equal(0, world.Engine.Notices.WaitingCount);
    }

    [Fact]
    public void APipeOrAFolderInTheSkinsPlaceIsRefusedWithoutWaiting()
    {
        var skin = Path.Combine("skin", "steve.png");
        using var world = new ShellWorld();
        var path = Path.Combine(world.Host.DataFolder, skin);
        var renderers = Body(world);

        // A folder named steve.png makes the path exist without being a file that can be read.
        Directory.CreateDirectory(path);
        MainSystem.instance!.LoadPlayerSkin(renderers);
        world.Step();
        Assert.Equal("皮肤没有载入：不是普通文件", NoticeOf(world));

        // The pipe half runs only off Windows; the folder half has been checked on every system by
        // now.
        if (OperatingSystem.IsWindows())
            return;
        Directory.Delete(path);
        // Opening a pipe waits for a writer that never comes; the game must not even try.
        SpecialFiles.NamedPipe(path);
        // Both refusals have the same wording, so the first must leave the screen before the
        // second load; otherwise the last check could pass on the old text. It also means the same
        // reason is told again once something else lies at the path.
        world.Step(NoticeFrames);
        MainSystem.instance.LoadPlayerSkin(renderers);
        world.Step();
        Assert.Equal("皮肤没有载入：不是普通文件", NoticeOf(world));
        Assert.All(renderers, r => Assert.Same(BuiltIn, r.SharedMaterial!.MainTexture));
    }

    [Theory]
    [InlineData(64, 64)]
    [InlineData(64, 32)]
    public void AGoodSkinFileGoesOnBothBodyLayers(int width, int height)
    {
        using var world = new ShellWorld();
        WriteSkin(world, SkinPng.Gradient(width, height));
        var renderers = Body(world);

        MainSystem.instance!.LoadPlayerSkin(renderers);

        // Both layers must share one loaded texture, although each renderer has its own material.
        var skin = renderers[0].Material!.MainTexture!;
        Assert.Same(skin, renderers[1].Material!.MainTexture);
        Assert.NotSame(BuiltIn, skin);
        Assert.Equal((width, height), (skin.Width, skin.Height));
        // Gradient gives texel (10, 3) the colour (10 * 4, 3 * 4, 200, 255) = (40, 12, 200, 255).
        // A flipped, swapped or scaled image would give another value here.
        Assert.Equal(new Rgba32(40, 12, 200, 255), skin.Image.GetPixel(10, 3));
        // Each renderer got its own copy; the shared material stays as the template made it.
        Assert.Same(BuiltIn, SharedSkin.MainTexture);
    }

    [Fact]
    public void NoSkinFileLeavesTheModelAsItIs()
    {
        using var world = new ShellWorld();
        var renderers = Body(world);

        MainSystem.instance!.LoadPlayerSkin(renderers);

        Assert.All(renderers, r => Assert.Same(BuiltIn, r.SharedMaterial!.MainTexture));
        // SkinPath names the place to put a file even when none is there.
        Assert.EndsWith(Path.Combine("skin", "steve.png"), MainSystem.instance.SkinPath);
    }

    [Fact]
    public void TheSkinFolderIsMadeAndItsPathShown()
    {
        using var world = new ShellWorld();
        var folder = Path.Combine(world.Host.DataFolder, "skin");

        // Nothing has asked for a skin yet, so starting the title scene must have made the folder.
        // WriteSkin relies on this, as File.WriteAllBytes does not create folders.
        Assert.True(Directory.Exists(folder));
        var label = MainSystem.instance!.PathText!.Value;
        Assert.StartsWith("皮肤文件路径：", label);
        Assert.EndsWith(Path.Combine(folder, "steve.png"), label);
    }

    [Fact]
    public void WithoutAStoredChoiceTheClassicModelIsChosen()
    {
        using var world = new ShellWorld();
        var main = MainSystem.instance!;

        Assert.False(main.IsSlimerPlayer);
        // Button 0 stands for slim and button 1 for classic; the chosen one carries ChosenColor.
        Assert.Equal(MainSystem.OtherColor, main.ButtonImage[0]!.Color);
        Assert.Equal(MainSystem.ChosenColor, main.ButtonImage[1]!.Color);
    }

    [Fact]
    public void ChoosingSlimReskinsThePlayerAndStoresTheChoice()
    {
        using var world = new ShellWorld();
        var main = MainSystem.instance!;
        var slim = new[] { new Mesh("slim1"), new Mesh("slim2") };
        var classic = new[] { new Mesh("classic1"), new Mesh("classic2") };
        main.SlimMeshData = slim;
        main.MeshData = classic;
        var player = new GameObject("Player") { Tag = "Player" };
        // The choice reaches the player through ISkinWearer: ChangeMeshSlim leads to
        // TestWearer.ChangeSkin, which calls back into MainSystem for the skin and then the
        // meshes.
        var wearer = player.AddComponent<TestWearer>();
        world.Engine.Add(player);
        wearer.Renderers = Body(world);

        main.ChangeMeshSlim();

        // One choice must reskin the wearer exactly once.
        Assert.Equal(1, wearer.Changes);
        Assert.Same(slim[0], wearer.Renderers[0].Mesh);
        Assert.Same(slim[1], wearer.Renderers[1].Mesh);
        Assert.Equal("""{"IsSlimPlayer":true}""", world.Store.GetString("MainSystem"));
        // The choice is saved at once, with no later save needed to keep it.
        Assert.False(world.Store.HasUnsavedChanges);
        Assert.Equal(MainSystem.ChosenColor, main.ButtonImage[0]!.Color);

        main.ChangeMesh();
        Assert.Same(classic[0], wearer.Renderers[0].Mesh);
        Assert.Equal("""{"IsSlimPlayer":false}""", world.Store.GetString("MainSystem"));
    }

    // A character asks for its skin and then its meshes: a skin of the older 64 x 32 layout gets the
    // meshes laid out for it, a 64 x 64 skin (or none) the usual ones.
    [Theory]
    [InlineData(64, 64, false, "classic1")]
    [InlineData(64, 32, false, "legacy1")]
    [InlineData(64, 32, true, "legacySlim1")]
    [InlineData(0, 0, true, "slim1")]
    public void TheMeshesFollowTheLayoutOfTheSkinLoaded(int width, int height, bool slim, string expected)
    {
        using var world = new ShellWorld();
        var main = MainSystem.instance!;
        main.MeshData = [new Mesh("classic1"), new Mesh("classic2")];
        main.SlimMeshData = [new Mesh("slim1"), new Mesh("slim2")];
        main.LegacyMeshData = [new Mesh("legacy1"), new Mesh("legacy2")];
        main.LegacySlimMeshData = [new Mesh("legacySlim1"), new Mesh("legacySlim2")];
        main.IsSlimerPlayer = slim;
        // A width of 0 stands for "no skin file", which must pick the same meshes as a 64 x 64
        // skin.
        if (width > 0)
            WriteSkin(world, SkinPng.Gradient(width, height));
        var renderers = Body(world);

        // The order matters: ChangePlayerSlim picks its meshes by the layout of the skin that was
        // loaded just before.
        main.LoadPlayerSkin(renderers);
        main.ChangePlayerSlim(renderers);

        Assert.Equal(expected, renderers[0].Mesh!.Name);
        // Swaps the last digit for the second layer, so "legacySlim1" becomes "legacySlim2"; both
        // layers must come from the same set.
        Assert.Equal(expected[..^1] + "2", renderers[1].Mesh!.Name);
    }

    /// <summary>
    /// The record is put in the store before the title scene loads, because MainSystem takes its
    /// choice from there as it starts. A record that cannot be parsed counts as classic.
    /// </summary>
    [Theory]
    [InlineData("""{"IsSlimPlayer":true}""", true)]
    [InlineData("""{"IsSlimPlayer":false}""", false)]
    [InlineData("not json", false)]
    public void TheStoredChoiceComesBack(string record, bool slim)
    {
        using var world = new ShellWorld(store => store.SetString("MainSystem", record));
        Assert.Equal(slim, MainSystem.instance!.IsSlimerPlayer);
    }

    /// <summary>
    /// Builds a body of two layers that both start on SharedSkin and adds it to the running scene.
    /// Index 0 and 1 match the order of the mesh arrays.
    /// </summary>
    private static SkinnedMeshRenderer[] Body(ShellWorld world)
    {
        var body = new GameObject("Body");
        var layers = new SkinnedMeshRenderer[2];
        for (var i = 0; i < 2; i++)
        {
            layers[i] = new GameObject("Layer" + (i + 1), body.Transform).AddComponent<SkinnedMeshRenderer>();
            layers[i].SharedMaterial = SharedSkin;
        }
        world.Engine.Add(body);
        return layers;
    }

    // Frames that outlast one notice on screen at the test's 1/60 s.
    private const int NoticeFrames = (int)(NoticeLine.ShowSeconds * 60) + 2;

    private static string NoticeOf(ShellWorld world) => world.Root.GetComponent<NoticeLine>()!.Showing;

    private static void WriteSkin(ShellWorld world, byte[] file) =>
        File.WriteAllBytes(Path.Combine(world.Host.DataFolder, "skin", "steve.png"), file);

    /// <summary>
    /// Keeps the PNG at the front and fills the rest with zeros. The length must not be below the
    /// PNG's own, or CopyTo throws.
    /// </summary>
    private static byte[] Padded(byte[] png, int length)
    {
        var file = new byte[length];
        png.CopyTo(file, 0);
        return file;
    }

    /// <summary>
    /// Stands in for a character that wears the skin, and counts how often it is told to change.
    /// </summary>
    private sealed class TestWearer : Component, ISkinWearer
    {
        public SkinnedMeshRenderer[] Renderers = [];
        public int Changes;

        public void ChangeSkin()
        {
            Changes++;
            // Skin first, then meshes, as the mesh set depends on the skin's layout.
            MainSystem.instance!.LoadPlayerSkin(Renderers);
            MainSystem.instance.ChangePlayerSlim(Renderers);
        }
    }
}
