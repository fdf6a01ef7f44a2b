/*
 * Turns engine callbacks into diary entries and runs a test's own code on creation, fixed step and
 * frame. The callbacks go through Note, so several probes that share one list show the order in
 * which the engine called them, told apart by their labels. Without a diary only the actions run.
 */
namespace Veldrun.Engine.Tests;

/// <summary>A component that does whatever a test hands it, and can write its callbacks into a diary.</summary>
internal sealed class Probe(string label = "", List<string>? diary = null, int order = 0) : Component, ITriggerListener
{
    public Action<Probe>? Creating { get; init; }

    public Action<Probe>? Stepping { get; init; }

    public Action<Probe>? Framing { get; init; }

    public override int Order => order;

    public void OnTriggerEnter(Collider other) => Note("enter");

    public void OnTriggerStay(Collider other) => Note("stay");

    public void OnTriggerExit(Collider other) => Note("exit");

    protected override void OnCreate() => Note("create", Creating);

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep(float dt) => Note("step", Stepping);

    protected override void OnFrame(float dt) => Note("frame", Framing);

    protected override void OnAnimate(float dt) => Note("animate");

    protected override void OnAfterFrame(float dt) => Note("after");

    protected override void OnCamera(float dt) => Note("camera");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback, Action<Probe>? action = null)
    {
        // A label of "a " makes the entry "a create". It is added before the action runs, so
        // entries that the action causes come after it.
        diary?.Add(label + callback);
        action?.Invoke(this);
    }
}
