namespace Veldrun.Playtest;

public enum DriverKind
{
    Skilled,
    Idle,
    Random,
}

/// <summary>Rides the player's bike with the pointer and the keys. By itself it only holds the button down.</summary>
public class Driver(ScriptedInput input)
{
    private const float FullSteerPixelsPerSecond = 500f;

    protected ScriptedPointer Pointer => input.Pointer;

    public static Driver Of(DriverKind kind, ScriptedInput input, int seed) => kind switch
    {
        DriverKind.Skilled => new SkilledDriver(input),
        DriverKind.Random => new RandomDriver(input, new SeededRandom(seed)),
        _ => new Driver(input),
    };

    /// <summary>Call once a frame.</summary>
    public virtual void Drive(SplineVehicleController bike)
    {
        if (bike.Input is not VehicleInput { IsTouching: true } || Pointer.Position.X < 0f || Pointer.Position.X > Screen.Width)
            Tap();
    }

    public void LetGo() => Pointer.Release();

    /// <summary>Lifts the finger and puts it down again, clear of the buttons.</summary>
    protected void Tap()
    {
        Pointer.Release();
        Pointer.Press(Screen.Size / 2f);
    }

    /// <summary>Drags for this frame. Full steer is 1, to the right.</summary>
    protected void Steer(float amount) => Pointer.MoveBy(new Vector2(amount * FullSteerPixelsPerSecond * Time.UnscaledDelta, 0f));

    protected void FireNitro() => input.Keyboard.Tap(Key.N);
}
