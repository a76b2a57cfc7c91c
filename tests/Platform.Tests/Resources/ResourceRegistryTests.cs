/*
 * Checks that a path in ResourceRegistry can be taken only once, by a ready object or a lazy
 * factory, and that a factory runs on the first load and its result is kept.
 */
namespace Blockyard.Platform.Tests.Resources;

public sealed class ResourceRegistryTests
{
    [Fact]
    public void APathRegisteredTwiceThrowsAndKeepsTheFirst()
    {
        var registry = new ResourceRegistry();
        var first = new object();
        registry.Register("Sound/pop", first);

        var again = Assert.Throws<InvalidOperationException>(() => registry.Register("Sound/pop", new object()));
        var lazy = Assert.Throws<InvalidOperationException>(() => registry.RegisterLazy("Sound/pop", () => new object()));

        Assert.Contains("'Sound/pop'", again.Message);
        Assert.Contains("'Sound/pop'", lazy.Message);
        Assert.Same(first, registry.Load<object>("Sound/pop"));
    }

    [Fact]
    public void ALazyResourceIsMadeOnceOnFirstLoad()
    {
        var registry = new ResourceRegistry();
        var made = 0;
        // Each call would build a new string, one character longer, so a second run would fail
        // both the Same check and the count.
        registry.RegisterLazy("Sprite/EmptyCard", () => new string('x', ++made));

        Assert.Equal(0, made);
        Assert.Same(registry.Load<string>("Sprite/EmptyCard"), registry.Load<string>("Sprite/EmptyCard"));
        Assert.Equal(1, made);
    }
}
