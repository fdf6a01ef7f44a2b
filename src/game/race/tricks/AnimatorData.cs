namespace Tricks;

/// <summary>The rider's animator, as the trick and taunt controllers are handed it.</summary>
public sealed record AnimatorData(Animator Animator);
