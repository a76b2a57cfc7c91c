namespace Blockyard.Dev;

/// <summary>A person's mouse over the screen: it points at what it sees (an interface element or an object in the world) and clicks.</summary>
public sealed class ScreenPointer(HeadlessHost host)
{
    /// <summary>Points at the middle of the element (on a screen or a world canvas) and clicks; false when it is not on the screen.</summary>
    public bool Click(GameObject element)
    {
        if (element.GetComponent<RectTransform>() is not { } rect || !element.ActiveInHierarchy)
            return false;
        Vec2 point;
        if (host.Engine.Ui.TryGetScreenRect(rect, out var screen))
            point = screen.Center;
        else if (!ShowcaseViews.TryScreenPoint(host.Engine, rect, out point))
            return false;
        ClickAt(point);
        return true;
    }

    /// <summary>Clicks the active element of that name; false when none shows.</summary>
    public bool Click(string name)
    {
        foreach (var rect in host.Engine.FindComponents<RectTransform>())
        {
            if (rect.GameObject.Name == name && rect.GameObject.ActiveInHierarchy)
                return Click(rect.GameObject);
        }
        return false;
    }

    /// <summary>Points at a place in the world through the main camera and clicks it.</summary>
    public bool ClickWorld(Vec3 at)
    {
        if (host.Engine.MainCamera is not { } camera)
            return false;
        var screen = camera.WorldToScreenPoint(at);
        ClickAt(new Vec2(screen.X, screen.Y));
        return true;
    }

    public void ClickAt(Vec2 point)
    {
        host.Input.Pointer = point;
        host.Step(2);
        host.Input.Click();
        host.Step(2);
    }
}
