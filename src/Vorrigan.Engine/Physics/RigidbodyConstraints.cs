/*
 * Flag values for freezing body axes, force modes and contact sides; the two flag enums use one
 * bit per basic value so that they combine with OR.
 */
namespace Vorrigan.Engine.Physics;

/// <summary>Which axes a body may not move along or turn about.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    /// <summary>
    /// Single axes start at 2, so bit 1 belongs to no axis; FreezePosition is 14, FreezeRotation
    /// 112 and FreezeAll 126.
    /// </summary>
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }
