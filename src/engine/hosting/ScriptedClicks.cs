namespace Veldrun.Engine.Hosting;

/// <summary>Operates the interface as a player does: with the pointer, where things are drawn, and whatever lies on top.</summary>
public static class ScriptedClicks
{
    extension(HeadlessHost host)
    {
        /// <summary>Presses and releases over the middle of a node, a frame each.</summary>
        public void Click(Node target)
        {
            Canvases.Layout();
            host.Pointer.Press(target.RectTransform.ScreenCenter);
            host.Frame();
            host.Pointer.MoveTo(target.RectTransform.ScreenCenter);
            host.Pointer.Release();
            host.Frame();
        }

        public void Click(Component target) => host.Click(target.Node);

        /// <summary>Waits until a control of that name can be pressed, then clicks it.</summary>
        public void Click(string controlName, float maxSeconds = 10f)
        {
            host.RunUntil(() => FindReachable(controlName) is not null, maxSeconds);
            host.Click(FindReachable(controlName)!);
        }
    }

    /// <summary>The control of that node name that a click on its middle would operate now, if there is one.</summary>
    public static Control? FindReachable(string controlName) =>
        Scenes.FindAll<Control>().FirstOrDefault(control => control.Name == controlName && control.IsReachable());

    /// <summary>Whether the control is on screen, interactable, and not covered at its middle.</summary>
    public static bool IsReachable(this Control control)
    {
        var middle = control.RectTransform.ScreenCenter;
        return control.IsInteractable
            && new Rect(0f, 0f, Screen.Width, Screen.Height).Contains(middle)
            && Canvases.HitTest(middle)?.FindInParents<Control>() == control;
    }
}
