namespace Tricks;

/// <summary>Turns one rigid body into a jointed, simulated piece of a ragdoll, and back.</summary>
public sealed class RagdollObject : Component
{
    private RagdollJoint? _characterJoint;

    public required Rigidbody Rigidbody { get; init; }

    public required Collider Collider { get; init; }

    /// <summary>The body that the piece hangs on.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    public void ActivateRagdoll()
    {
        Rigidbody.IsKinematic = false;
        Collider.Enabled = true;
        if (ConnectedBody is not null)
            _characterJoint ??= Node.Add(new RagdollJoint { ConnectedBody = ConnectedBody });
    }

    public void DeactivateRagdoll()
    {
        var joint = _characterJoint ?? Node.Get<RagdollJoint>();
        ConnectedBody ??= joint?.ConnectedBody;
        Rigidbody.IsKinematic = true;
        Collider.Enabled = false;
        joint?.Destroy();
        _characterJoint = null;
    }
}
