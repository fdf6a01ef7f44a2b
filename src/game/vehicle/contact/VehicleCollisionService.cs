using System.Runtime.InteropServices;

namespace Veldrun.SplineVehicle;

/// <summary>
/// Makes racers bump into each other, which the physics engine will not do for kinematic bodies, and tells the player's
/// combat behaviour where the bots are.
/// </summary>
public sealed class VehicleCollisionService(ISignalBusService signalBus) : IFixedTickable
{
    private readonly HashSet<int> _racersInContact = [];
    private readonly List<PlayerBotContact> _playerBotContacts = [];
    private readonly InstantSmashBehaviour _fallbackBehaviour = new();
    private HashSet<(int, int)> _contacts = [];
    private HashSet<(int, int)> _previousContacts = [];
    private IReadOnlyList<SplineVehicleController> _racers = [];
    private RacerPair.Side[] _sides = [];
    private PlayerCombatController? _playerCombat;

    /// <summary>The list is shared, and must keep its order: contacts are remembered by index.</summary>
    public void SetRacers(IReadOnlyList<SplineVehicleController> racers)
    {
        _racers = racers;
        _playerCombat = racers
            .Where(racer => racer.Input is not IBotDriver)
            .Select(racer => racer.FindInParents<PlayerCombatController>())
            .FirstOrDefault(combat => combat is not null);
    }

    public void FixedTick()
    {
        if (_racers.Count < 2)
            return;

        BeginStep();
        for (var first = 0; first < _racers.Count; first++)
        {
            for (var second = first + 1; second < _racers.Count; second++)
                ProcessPair(first, second);
        }

        PublishFriction();
        var combat = _playerCombat?.ActiveBehaviour ?? _fallbackBehaviour;
        combat.Tick(Time.FixedDelta, CollectionsMarshal.AsSpan(_playerBotContacts));
    }

    private void BeginStep()
    {
        (_previousContacts, _contacts) = (_contacts, _previousContacts);
        _contacts.Clear();
        _racersInContact.Clear();
        _playerBotContacts.Clear();

        if (_sides.Length != _racers.Count)
            _sides = new RacerPair.Side[_racers.Count];
        for (var index = 0; index < _racers.Count; index++)
            _sides[index] = new RacerPair.Side(_racers[index]);
    }

    private void ProcessPair(int first, int second)
    {
        if (RacerPair.Measure(_sides[first], _sides[second]) is not { } pair)
            return;

        var isNew = pair.Overlapping && !_previousContacts.Contains((first, second));
        // Most pairs are two bots, and a contact is a large value to hand back for nothing.
        if (pair.BotAgainstOther && pair.ToPlayerBotContact(isNew) is { } contact)
            _playerBotContacts.Add(contact);

        if (!pair.Overlapping)
            return;

        _contacts.Add((first, second));
        _racersInContact.Add(first);
        _racersInContact.Add(second);
        pair.Separate();
        if (isNew)
            signalBus.Fire(pair.ToSignal());
    }

    private void PublishFriction()
    {
        for (var index = 0; index < _racers.Count; index++)
        {
            if (_racers[index] is { IsAlive: true, SpeedController: { } speedModel })
                speedModel.SetCollisionContact(_racersInContact.Contains(index));
        }
    }
}
