namespace Veldrun.Engine;

/// <summary>A component that fills its scene's container. It runs before anything in the scene is injected or created.</summary>
public interface IInstaller
{
    void Install(Binder bind);
}
