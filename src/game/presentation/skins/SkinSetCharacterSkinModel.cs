namespace CharacterSkin;

/// <summary>A look that was recorded earlier, shown again.</summary>
public sealed class SkinSetCharacterSkinModel : CharacterSkinModel
{
    public SkinSetCharacterSkinModel(SkinsContainer catalogue, CharacterSkinSet set) : base(catalogue) => Show(set);
}
