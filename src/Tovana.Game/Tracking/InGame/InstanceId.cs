using System.Globalization;

namespace Tovana.Game.Tracking.InGame;

/// <summary>Tells one thing in a stage from the others of its kind, for analytics.</summary>
public abstract class InstanceId : TovanaBehavior
{
    public string id = "";

    /// <summary>The id that <paramref name="node"/> carries. Having none is logged as an error.</summary>
    public static string Of<T>(SceneObject node)
        where T : InstanceId
    {
        var id = node.Find<T>()?.id ?? "";
        if (id.Length == 0)
            Log.Error("InstanceId is empty");
        return id;
    }

    public void SetIdNumber(int number) => id = number.ToString(CultureInfo.InvariantCulture);

    public void Clear() => id = "";
}

public sealed class EnemyInstanceId : InstanceId;

public sealed class TrapInstanceId : InstanceId;

public sealed class PickupInstanceId : InstanceId;
