namespace CharacterSkin.SkinSetup;

/// <summary>The colour schemes of a bike. The numbers are stored in save files.</summary>
public enum VehicleSkinSet
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 3,
    Yellow = 4,
    Pink = 5,
    Black = 6,
    White = 7,
    Violet = 8,
    Orange = 9,
    Sky = 10,
}
