namespace Core.Services;

/// <summary>Tells the player that something went wrong, and lets them leave.</summary>
public interface IExceptionService : IService
{
    void CatchException(Exception exception);

    void QuitGame();
}
