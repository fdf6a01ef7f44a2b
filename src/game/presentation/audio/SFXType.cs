namespace Audio;

/// <summary>The interface sounds. A value is also the index of its entry in <see cref="SFXContainer"/>.</summary>
public enum SFXType
{
    None_0 = 0,
    ButtonDown_1 = 1,
    ButtonUp_2 = 2,
    MainMenuNavigationButton_3 = 3,
    VehiclePartAccepted_4 = 4,
    RankUp_5 = 5,
}
