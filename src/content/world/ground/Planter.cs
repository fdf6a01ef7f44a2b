/*
 * Fills the land beside the road with cliffs, trees, strewn models and a fringe on the berms, and
 * hands each instance to the scenery. Cliffs go first because they reserve their ground, which
 * trees and strewn models then keep off. The choices are drawn in turn from one seeded generator,
 * so an added, removed or moved draw changes everything planted after it.
 */
using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>Scatters trees, shrubs, rocks and grass, thickest near the road, where they are seen.</summary>
internal sealed class Planter(Grounds grounds)
{
    private const float TreeSpacing = 9f;
    private const float TreeClearance = 14.5f;
    private const float CliffSpacing = 15f;

    private readonly SeededRandom _random = grounds.Random;
    private readonly Terrain _terrain = grounds.Terrain;
    private readonly Scenery _scenery = grounds.Scenery;

    public void Plant()
    {
        RaiseCliffs();
        PlantTrees();

        Model[] boulders = [Rocks.Boulder(grounds.Theme, 1), Rocks.Boulder(grounds.Theme, 2)];
        Strew(boulders, perMetre: 0.1f, nearest: 11.5f, farthest: 60f, 0.5f, 2.2f);
        Strew([Rocks.Stones(grounds.Theme)], perMetre: 0.3f, nearest: 8.8f, farthest: 22f, 0.6f, 1.4f);
        Strew(grounds.Flora.Shrubs, perMetre: 0.7f, nearest: 11.5f, farthest: 55f, 0.7f, 1.5f);
        Strew(grounds.Flora.Cover, grounds.Flora.CoverPerMetre, nearest: 9.2f, farthest: 30f, 0.7f, 1.5f);
        FringeBerms();
    }

    /// <summary>
    /// Walks a square grid and shifts each point by up to half the spacing, 4.5 m, so that no rows
    /// show. Each point gets one try.
    /// </summary>
    private void PlantTrees()
    {
        for (var z = 0f; z < _terrain.Size.Y; z += TreeSpacing)
        {
            for (var x = 0f; x < _terrain.Size.X; x += TreeSpacing)
            {
                var place = _terrain.Origin + new Vector2(x, z) + _random.InsideUnitCircle * TreeSpacing * 0.5f;
                var bearing = _terrain.BearingNear(place);
                if (_random.Chance(TreeChance(place, bearing)))
                    PlantTree(place, bearing);
            }
        }
    }

    /// <summary>
    /// The setting of the nearest stretch rules up to 30 m from the road and gives way to the wild
    /// wood by 65 m. Beyond 50 m trees thin out, down to 22% at 190 m: in the thick of a wood, a
    /// woodland of 0.5 gives 0.5 * 1.15 * 0.22, or about 0.13.
    /// </summary>
    private float TreeChance(Vector2 place, Bearing bearing)
    {
        if (bearing.Away < TreeClearance)
            return 0f;

        var woodland = grounds.Theme.Woodland;
        // A woodland of 0.5 leaves the split between wood and clearing to the noise, and a higher
        // one shifts it towards wood.
        var woods = Ease(-0.25f, 0.25f, place.Mottle(110f, grounds.Seed + 30) + 1.4f * (woodland - 0.5f));
        var wild = woodland * float.Lerp(0.25f, 1.15f, woods);
        // The root makes a grove denser than its theme: 0.25 becomes 0.5. Open settings keep only
        // a few trees, and none within 18 m.
        var near = grounds.Layout.StretchAt(bearing.Distance).Piece.Setting switch
        {
            Setting.Grove => MathF.Sqrt(woodland),
            Setting.Open or Setting.Arena or Setting.Ridge => 0.12f * woodland * Ease(18f, 30f, bearing.Away),
            _ => wild,
        };
        return float.Lerp(near, wild, Ease(30f, 65f, bearing.Away)) * float.Lerp(1f, 0.22f, Ease(50f, 190f, bearing.Away));
    }

    private void PlantTree(Vector2 place, Bearing bearing)
    {
        var ground = _terrain.Ground(place.AtHeight(0f));
        if (!grounds.IsFirm(ground) || grounds.IsReserved(place) || HidesLandmark(place))
            return;

        // A species keeps mostly to its own part of the wood, and far trees are fewer but bigger.
        var trees = grounds.Flora.Trees;
        // Noise and jitter together can leave 0..1, which is why the index is clamped: with four
        // species, 1.1 gives 4 and is held at 3.
        var species = 0.5f + 0.5f * place.Mottle(80f, grounds.Seed + 33, octaves: 1) + _random.Range(-0.35f, 0.35f);
        var scale = _random.Range(0.75f, 1.3f) * float.Lerp(1f, 1.6f, Ease(60f, 250f, bearing.Away));
        Stand(trees[Math.Clamp((int)(species * trees.Count), 0, trees.Count - 1)], ground, scale);
        _terrain.AddShade(place, 0.26f * grounds.Theme.Woodland + 0.04f);
    }

    private bool HidesLandmark(Vector2 place) => Array.Exists(grounds.Landform.Sites, site => site.IsBlockedFrom(place));

    /// <summary>
    /// Makes one try every 1 / perMetre metres of the lap, so 0.1 means every 10 m. A try that
    /// lands on unfit ground is dropped and not repeated, so the real density may be lower.
    /// </summary>
    private void Strew(IReadOnlyList<Model> models, float perMetre, float nearest, float farthest, float smallest, float largest)
    {
        foreach (var distance in grounds.Layout.Every(1f / perMetre))
        {
            // Squaring the draw crowds models towards the road: a draw of 0.5 between 11.5 and 60
            // m lands at 23.6 m, not halfway. The size below is squared too, so small ones are
            // commoner.
            var away = float.Lerp(nearest, farthest, MathF.Pow(_random.Value, 2f));
            var ground = grounds.Beside(distance + _random.Range(-3f, 3f), (int)_random.Pick(Road.Sides) * away);
            if (grounds.IsFirm(ground) && !grounds.IsReserved(ground.OnMap))
                Stand(_random.Pick(models), ground, float.Lerp(smallest, largest, _random.Value * _random.Value));
        }
    }

    private void FringeBerms()
    {
        foreach (var distance in grounds.Layout.Every(3.5f / grounds.Flora.CoverPerMetre))
        {
            var crest = RoadBuilder.CrestAt(grounds.Layout.At(distance), _random.Pick(Road.Sides));
            // A crest 1.8 m or more above the terrain has no ground beneath it to grow from, as
            // over a ravine.
            var isOnEarth = crest.Y - _terrain.Ground(crest).Y < 1.8f && grounds.Layout.StretchAt(distance).Piece.Setting != Setting.Bridge;
            if (isOnEarth)
                Stand(grounds.Flora.Cover[0], crest + (_random.InsideUnitCircle * 0.4f).AtHeight(-0.15f), _random.Range(0.55f, 1.1f));
        }
    }

    private void RaiseCliffs()
    {
        // The array holds four finished models to pick from; left as a lazy query, it would build
        // them again on each pass.
        var cliffs = Enumerable.Range(0, 4).Select(seed => Rocks.Cliff(grounds.Theme, seed)).ToArray();
        foreach (var distance in grounds.Layout.Every(CliffSpacing))
        {
            var setting = grounds.Layout.StretchAt(distance).Piece.Setting;
            foreach (var side in Road.Sides)
            {
                // Each side decides for itself. A canyon gets a cliff at every step, close to the
                // berm, while the wild gets one in 5% to 13% of cases as terracing goes from 0 to
                // 1.
                if (setting == Setting.Canyon)
                    RaiseCliff(_random.Pick(cliffs), distance, side, _random.Range(1.5f, 5f), _random.Range(0.95f, 1.35f));
                else if (setting == Setting.Wild && _random.Chance(0.05f + 0.08f * grounds.Theme.Terracing))
                    RaiseCliff(_random.Pick(cliffs), distance, side, _random.Range(8f, 70f), _random.Range(0.45f, 1.1f));
            }
        }
    }

    /// <summary>
    /// The set-back runs from the berm's foot to the cliff's near edge, so the radius is added to
    /// find its middle.
    /// </summary>
    private void RaiseCliff(Model cliff, float distance, Side side, float setBack, float scale)
    {
        var radius = Rocks.CliffRadius * scale;
        var ground = grounds.Beside(distance, (int)side * (Road.BermFoot + setBack + radius));
        // The bearing is to the nearest road, which may be another part of the lap than the one
        // the cliff was placed from. Without this test a cliff could stand on a bend that comes
        // back close by.
        if (_terrain.BearingNear(ground.OnMap).Away < Road.BermFoot + radius - 2f || HidesLandmark(ground.OnMap))
            return;

        // On a slope the cliff stands at the lower of its middle and near edge, so that no gap
        // shows under the side facing the road.
        var foot = MathF.Min(ground.Y, grounds.Beside(distance, (int)side * (Road.BermFoot + setBack)).Y);
        var size = new Vector3(scale, scale * _random.Range(0.8f, 1.3f), scale);
        _scenery.Place(cliff, new MeshInstance(ground.WithY(foot), Quaternion.AngleAxis(_random.Range(0f, 360f), Vector3.Up), size, Tint()));
        grounds.Reserve(ground, radius);
    }

    private void Stand(Model model, Vector3 ground, float scale) => _scenery.Place(model, ground, _random.Range(0f, 360f), scale, Tint());

    /// <summary>
    /// No channel goes above 1, so a tint only darkens a model, and green keeps the most: red and
    /// blue can fall to about 0.79, green to about 0.85.
    /// </summary>
    private Color Tint() => new Color(_random.Range(0.88f, 1f), _random.Range(0.94f, 1f), _random.Range(0.88f, 1f), 1f) * _random.Range(0.9f, 1f);
}
