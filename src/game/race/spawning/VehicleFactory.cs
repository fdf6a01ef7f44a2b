namespace RaceSession;

/// <summary>Makes racers from a template and seats a rider on each.</summary>
public abstract class VehicleFactory<TVehicle>(Template<TVehicle> template, Node racers, Container container)
    where TVehicle : VehicleBase
{
    private const float RiderScale = 1.18f;

    /// <summary>The racer is made where it will stand: from anywhere else it would glide to the grid, through any trigger.</summary>
    public TVehicle Create(Pose pose)
    {
        var vehicle = container.Instantiate(template, racers, pose);
        vehicle.DriveBonesContainerAnimated ??= FindDriveBones(vehicle);

        var skinView = AddRiderPart<CharacterSkinView>(vehicle);
        var ragdoll = AddRiderPart<CharacterRagdoll>(vehicle);
        ragdoll.Node.Active = false;

        var skinModel = CreateSkinModel();
        skinView.Wear(skinModel);
        Paint(vehicle);

        vehicle.SetCharacterSkinSet(skinModel.SkinSet);
        vehicle.SetCharacterSkinView(skinView);
        vehicle.SetCharacterRagdoll(ragdoll);
        vehicle.Init();
        return vehicle;
    }

    protected abstract CharacterSkinModel CreateSkinModel();

    /// <summary>Left alone, a bike takes the player's saved colours.</summary>
    protected virtual void Paint(TVehicle vehicle) { }

    private DriveBonesContainer FindDriveBones(TVehicle vehicle) =>
        vehicle.FindInChildren<DriveBonesContainer>(includeInactive: true) ?? throw new InvalidOperationException(
            $"[{GetType().Name}] DriveBonesContainer not found on spawned {typeof(TVehicle).Name}. "
            + $"Assign it on {typeof(TVehicle).Name} or add it to the prefab hierarchy.");

    private T AddRiderPart<T>(TVehicle vehicle) where T : Component
    {
        var part = container.Instantiate(container.Resolve<Template<T>>(), vehicle.Node);
        part.Transform.LocalScale = new Vector3(RiderScale);
        return part;
    }
}
