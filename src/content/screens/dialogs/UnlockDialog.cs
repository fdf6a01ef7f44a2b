namespace Veldrun.Content.Screens;

/// <summary>The celebration of a new feature: its card in front of turning rays, with confetti.</summary>
public static class UnlockDialog
{
    private static readonly Sprite Backdrop = new BoxSprite(new BoxLayer(Palette.Blend(0x1F3FB0, 0x150F4A), 0f));

    public static UnlockFeatureDialogView Build()
    {
        var root = Compose.Root("Unlock");
        var content = root.Group("Content").Add(new CanvasGroup());
        var scrim = content.Node.Blocker(Color.White);
        scrim.Sprite = Backdrop;
        var background = content.Node.Group("Background", At.Center(1900f, 1900f, y: 60f));
        var rays = background.Rays(At.Fill(), Palette.Cyan.WithAlpha(0.9f));
        background.Sparkles(At.Center(900f, 1100f));

        var stage = content.Node.Group("Seat", At.Center(920f, 1400f, y: -60f)).InLandscape(At.Center(0f, 0f)).Group("Stage");
        stage.Heading("Level up!", 136f, At.TopBand(170f), Palette.Yellow).Node.Turned(3f).Pulses(0.03f);
        var card = stage.Panel("Card", Theme.Panel, At.TopBand(900f, y: 220f)).PopsIn(from: 0.7f);
        var picture = card.Group("Picture", At.Top(FeatureCards.PictureSize.X, FeatureCards.PictureSize.Y, y: 48f));
        var confetti = stage.Confetti(At.Center(500f, 20f, y: 200f));

        return root.Add(new UnlockFeatureDialogView
        {
            FeaturePreviewContainer = picture.Group("Preview"),
            OffleveReward = picture.Attach(FeatureCards.Bonus()).Hidden(),
            FeatureName = card.Tag("", Tone.Blue, At.Top(660f, 132f, y: 526f)),
            FeatureDescription = card.Paragraph("", 41f, At.BottomBand(170f, y: 52f, inset: 70f), Palette.Snow),
            GetButton = stage.Group("Beat", At.Bottom(560f, 180f, y: 50f)).Pulses(0.03f)
                .Button("Claim", Tone.Green, At.Fill(), "Claim"),
            ShowAnimation = Reveal(root, content, stage, confetti),
            CanvasGroups = [content],
            ImagesToHide = [scrim],
            ObjectsToHide = [rays],
            Bg = background.Transform,
        });
    }

    private static TweenSequence Reveal(Node root, CanvasGroup content, Node stage, UiParticles confetti)
    {
        var fadeIn = new TweenSettings { Animation = AnimationType.UICanvasGroupFade, FloatValue = 1f, Duration = 0.2f };
        var grow = new TweenSettings { Animation = AnimationType.Scale, Vector3Value = Vector3.One, Duration = 0.45f };

        void Begin()
        {
            stage.Transform.LocalScale = new Vector3(0.6f);
            confetti.Play();
        }

        return root.Add(new TweenSequence
        {
            Behaviour = new() { PlayOnAwake = false, Events = new(OnStart: Begin) },
            Tweens =
            [
                fadeIn with { CanvasGroupValue = root.Add(new CanvasGroup()) },
                fadeIn with { CanvasGroupValue = content, IsParallel = true },
                grow with { TransformValue = stage.Transform, Ease = Ease.OutBack, IsParallel = true },
            ],
        });
    }
}
