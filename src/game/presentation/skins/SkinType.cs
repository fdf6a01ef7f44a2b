namespace CharacterSkin.SkinSetup;

/// <summary>The slots of a rider's look. The names are keys in save files.</summary>
public enum SkinType
{
    Helmet = 0,
    Body = 1,
    Pants = 2,
    Shoes = 3,
    FullBody = 4,
    Head_Default = 5,
    Body_Default = 6,
    Legs_Default = 7,
    Arms_Default = 8,
    Hairs_Default = 9,
    Feet_Default = 10,
}
