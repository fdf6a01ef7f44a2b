namespace Veldrun.Game.Tests;

public sealed class BootTests
{
    [Fact]
    public void A_returning_player_boots_into_the_menu_with_every_service_prepared()
    {
        using var game = TestGame.InMenu();

        var services = game.Resolve<IReadOnlyDictionary<Type, IService>>();
        Assert.All(services.Values, service => Assert.Equal(ServiceStatusType.PREPARED, service.Status));
        Assert.Equal([SceneNames.Ui, SceneNames.Home], game.LoadedScenes);
        Assert.Equal(SceneNames.Home, Scenes.Active.Name);
        Assert.Empty(game.Host.Errors);
    }
}
