namespace Veldrun.Game.Tests.Race;

/// <summary>An installer written where it is used. Its bindings replace those of earlier installers.</summary>
internal sealed class InlineInstaller(Action<Binder> install) : Component, IInstaller
{
    public void Install(Binder bind) => install(bind);
}
