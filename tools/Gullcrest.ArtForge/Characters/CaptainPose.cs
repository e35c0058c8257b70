namespace Gullcrest.ArtForge.Characters;

public enum Weapon { Cutlass, Pistol }

public enum Swoosh { None, HighArc, LowArc, Thrust, Flash, Spin }

/// <summary>
/// One frame of the captain: where the hands are, how the weapon points and how far the body leans.
/// Angles are in degrees, 0 pointing right, negative turning upwards.
/// </summary>
public sealed record CaptainPose(
    string Key, string Description,
    (double X, double Y) FrontHand, (double X, double Y) BackHand,
    Weapon Weapon, double WeaponAngle, double Lean, double Stride, Swoosh Swoosh)
{
    public static readonly IReadOnlyList<CaptainPose> All =
    [
        new("captain/idle", "captain standing ready, cutlass lowered, facing right",
            (305, 430), (150, 440), Weapon.Cutlass, -35, 0, 0, Swoosh.None),
        new("captain/attack1", "captain attack 1: high cutlass slash",
            (330, 240), (160, 400), Weapon.Cutlass, -70, -4, 20, Swoosh.HighArc),
        new("captain/attack2", "captain attack 2: low cutlass slash",
            (360, 470), (140, 360), Weapon.Cutlass, 25, 6, 30, Swoosh.LowArc),
        new("captain/attack3", "captain attack 3: cutlass thrust",
            (345, 370), (120, 380), Weapon.Cutlass, 0, 8, 50, Swoosh.Thrust),
        new("captain/attack4", "captain attack 4: pistol shot",
            (370, 320), (170, 430), Weapon.Pistol, -5, -3, 10, Swoosh.Flash),
        new("captain/attack5", "captain attack 5: spinning slash",
            (350, 380), (110, 350), Weapon.Cutlass, -10, 0, 35, Swoosh.Spin),
    ];
}
