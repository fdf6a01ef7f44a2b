namespace Veldrun.Engine;

/// <summary>Called once, after its scene's components have been created and before they start.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every fixed step, after the components.</summary>
public interface IFixedTickable
{
    void FixedTick();
}

/// <summary>Called every frame, before the components.</summary>
public interface ITickable
{
    void Tick();
}
