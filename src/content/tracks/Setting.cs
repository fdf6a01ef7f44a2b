namespace Veldrun.Content.Tracks;

/// <summary>The kind of country that a piece of track runs through. It changes the view and never the driving.</summary>
public enum Setting
{
    /// <summary>Whatever the level's terrain and planting give.</summary>
    Wild,

    /// <summary>Level ground with low plants only, so that the far view opens.</summary>
    Open,

    /// <summary>Tall plants crowd the verges.</summary>
    Grove,

    /// <summary>Rock walls on both sides.</summary>
    Canyon,

    /// <summary>The ground falls away on both sides.</summary>
    Ridge,

    /// <summary>A timber bridge over a lake.</summary>
    Bridge,

    /// <summary>Dead level, for the stands and tents round the grid.</summary>
    Arena,
}
