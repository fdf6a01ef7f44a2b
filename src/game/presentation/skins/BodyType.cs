namespace CharacterSkin.SkinSetup;

/// <summary>The rider's build. The numbers are stored in save files.</summary>
public enum BodyType
{
    None = -1,
    Male = 0,
    Female = 1,
}
