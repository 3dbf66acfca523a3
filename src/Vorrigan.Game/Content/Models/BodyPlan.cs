/*
 * Holds the fixed body shapes that creature models are built from, one shared plan per build,
 * looked up through For. A profile is a row of rings ordered from the rear to the front; positions
 * span roughly -0.5 to 0.5 and widths and heights peak near 1, so it describes proportions rather
 * than real size. Related animals are derived from one another using with, which copies whatever
 * is not named. The static fields depend on their order: head and torso arrays come first, and
 * each base plan stands above those derived from it.
 */
namespace Vorrigan.Game.Content.Models;

/// <summary>
/// The shape of one build: the torso and head profiles the lofts follow (a torso's ring lifts set how
/// much higher the shoulders stand than the hips), how far the head tilts down, and the legs, ears and
/// tail it has.
/// </summary>
public sealed record BodyPlan(
    Profile[] Torso,
    Profile[] Head,
    float HeadTilt,        // degrees the head points below the horizontal
    bool Hooves,
    float Thigh,           // back thigh thickness over the leg's
    EarStyle Ears,
    TailStyle Tail,
    float Square = 0,      // how boxy the torso's sections are
    float HeadSquare = 0)
{
    /// <summary>
    /// Shortens the tables below: position along the body, width, height, then the ring's lift,
    /// which is zero when left out.
    /// </summary>
    static Profile P(float z, float w, float h, float y = 0) => new(z, w, h, y);

    /// <summary>
    /// An unlisted build falls through to Person instead of throwing, so a new Build value without
    /// a case here quietly gets a human shape. Callers receive the shared plan itself, not a copy.
    /// </summary>
    public static BodyPlan For(Build build) => build switch
    {
        Build.Cat => Cat,
        Build.Dog => Dog,
        Build.Hyena => Hyena,
        Build.Horse => Horse,
        Build.Giraffe => Giraffe,
        Build.Cattle => Cattle,
        Build.Rhino => Rhino,
        Build.Hippo => Hippo,
        Build.Elephant => Elephant,
        Build.Pig => Pig,
        Build.Bear => Bear,
        Build.Ape => Ape,
        Build.Croc => Croc,
        _ => Person,
    };

    /// <summary>
    /// These arrays are shared by reference: DogHead serves both Dog and Hyena, and LongHead both
    /// Horse and Giraffe. Editing one reshapes each animal that uses it. Keep them above the plans,
    /// which would otherwise pick up null.
    /// </summary>
    static readonly Profile[] CatHead = [P(-.5f, .1f, .1f, .05f), P(-.42f, .75f, .78f, .05f), P(-.15f, 1, 1, .05f), P(.15f, .9f, .85f), P(.32f, .62f, .55f, -.15f), P(.48f, .48f, .4f, -.2f), P(.53f, .12f, .12f, -.2f)];
    static readonly Profile[] DogHead = [P(-.5f, .1f, .1f, .1f), P(-.42f, .75f, .8f, .1f), P(-.2f, 1, 1, .1f), P(0, .85f, .8f, .05f), P(.15f, .5f, .5f, -.1f), P(.4f, .36f, .36f, -.15f), P(.5f, .3f, .28f, -.15f), P(.53f, .08f, .08f, -.15f)];
    static readonly Profile[] LongHead = [P(-.5f, .1f, .1f, .15f), P(-.4f, .8f, .85f, .15f), P(-.2f, .9f, .95f, .1f), P(.1f, .68f, .7f, -.05f), P(.35f, .58f, .55f, -.15f), P(.48f, .55f, .5f, -.18f), P(.53f, .15f, .15f, -.18f)];
    static readonly Profile[] CattleHead = [P(-.5f, .1f, .1f, .1f), P(-.42f, .9f, .85f, .1f), P(-.15f, 1, 1, .05f), P(.15f, .85f, .8f, -.05f), P(.38f, .8f, .65f, -.15f), P(.5f, .78f, .55f, -.2f), P(.54f, .2f, .2f, -.2f)];
    static readonly Profile[] BarrelTorso = [P(-.53f, .05f, .05f, .08f), P(-.46f, .72f, .76f, .06f), P(-.3f, .96f, .96f, .02f), P(0, 1, 1), P(.25f, .96f, 1, .02f), P(.42f, .8f, .9f, .08f), P(.52f, .45f, .55f, .16f), P(.56f, .05f, .05f, .2f)];

    /// <summary>
    /// The ring at -0.05 shrinks to 0.78 by 0.76 between hips and chest of about 0.95, and its lift
    /// rises to 0.12, which draws in the waist and tucks up the belly.
    /// </summary>
    static readonly BodyPlan Cat = new(
        [P(-.53f, .05f, .05f, .05f), P(-.45f, .7f, .75f, .05f), P(-.3f, .95f, .95f, .05f), P(-.05f, .78f, .76f, .12f), P(.2f, .95f, 1, .02f), P(.4f, .9f, .95f, .05f), P(.52f, .5f, .6f, .12f), P(.56f, .05f, .05f, .15f)],
        CatHead, 8, false, 1.3f, EarStyle.Round, TailStyle.Long);

    static readonly BodyPlan Dog = new(
        [P(-.53f, .05f, .05f, .05f), P(-.45f, .65f, .7f, .05f), P(-.3f, .85f, .85f, .03f), P(-.05f, .68f, .7f, .14f), P(.2f, .95f, 1.05f), P(.4f, .9f, 1, .05f), P(.52f, .5f, .6f, .15f), P(.56f, .05f, .05f, .18f)],
        DogHead, 10, false, 1.3f, EarStyle.Pointed, TailStyle.Bushy);

    /// <summary>
    /// The lifts climb from -0.15 at the rump to 0.28 at the chest, against 0.05 to 0.18 for Dog,
    /// which gives the sloping back. Head, tilt and thigh are still Dog's.
    /// </summary>
    static readonly BodyPlan Hyena = Dog with
    {
        Torso = [P(-.53f, .05f, .05f, -.15f), P(-.45f, .6f, .65f, -.12f), P(-.3f, .75f, .8f, -.08f), P(-.05f, .75f, .8f, .05f), P(.2f, 1, 1.05f, .12f), P(.4f, .95f, 1.05f, .18f), P(.52f, .55f, .65f, .25f), P(.56f, .05f, .05f, .28f)],
        Ears = EarStyle.Round, Tail = TailStyle.Stub,
    };

    static readonly BodyPlan Horse = new(BarrelTorso, LongHead, 25, true, 1.25f, EarStyle.Tall, TailStyle.Tufted);

    /// <summary>
    /// Lifts from -0.2 to 0.36 slope the back more steeply than the hyena's. The head profile and
    /// hooves come from Horse; only the torso and tilt change.
    /// </summary>
    static readonly BodyPlan Giraffe = Horse with
    {
        Torso = [P(-.53f, .05f, .05f, -.2f), P(-.46f, .7f, .74f, -.18f), P(-.3f, .92f, .94f, -.1f), P(0, 1, 1), P(.25f, 1, 1.05f, .12f), P(.42f, .85f, .95f, .22f), P(.52f, .5f, .6f, .32f), P(.56f, .05f, .05f, .36f)],
        HeadTilt = 15,
    };

    static readonly BodyPlan Cattle = new(
        [P(-.53f, .05f, .05f, .05f), P(-.46f, .8f, .85f, .05f), P(-.3f, 1, 1), P(0, 1.02f, 1.02f, -.02f), P(.25f, .98f, 1), P(.42f, .85f, .92f, .05f), P(.52f, .5f, .6f, .12f), P(.56f, .05f, .05f, .15f)],
        CattleHead, 30, true, 1.2f, EarStyle.Side, TailStyle.Tufted, Square: .3f, HeadSquare: .35f);

    /// <summary>
    /// Keeps Cattle's torso and thigh, so a change to either there also changes the rhino. Hooves
    /// has to be switched off explicitly, because Cattle sets it.
    /// </summary>
    static readonly BodyPlan Rhino = Cattle with
    {
        Head = [P(-.5f, .1f, .1f, .15f), P(-.42f, .8f, .85f, .15f), P(-.15f, .95f, 1, .1f), P(.15f, .85f, .8f, -.05f), P(.38f, .7f, .6f, -.15f), P(.5f, .6f, .5f, -.2f), P(.54f, .2f, .2f, -.2f)],
        HeadTilt = 28, Ears = EarStyle.Tall, Tail = TailStyle.Thin, Hooves = false, Square = .25f, HeadSquare = .25f,
    };

    /// <summary>
    /// The head narrows to 0.78 behind the muzzle and widens again to 1 at 0.45, while its height
    /// drops to 0.66, making a broad, flat snout. Negative lifts in the middle of the torso let the
    /// belly hang.
    /// </summary>
    static readonly BodyPlan Hippo = new(
        [P(-.53f, .05f, .05f), P(-.46f, .8f, .8f), P(-.3f, 1, 1, -.02f), P(0, 1.05f, 1.05f, -.04f), P(.25f, 1, 1, -.02f), P(.42f, .86f, .9f), P(.52f, .58f, .62f, .05f), P(.55f, .05f, .05f, .05f)],
        [P(-.5f, .1f, .1f, .15f), P(-.42f, .75f, .8f, .15f), P(-.15f, .85f, .9f, .15f), P(.1f, .78f, .72f), P(.3f, .95f, .7f, -.05f), P(.45f, 1, .66f, -.05f), P(.52f, .72f, .45f, -.05f), P(.55f, .2f, .2f, -.05f)],
        8, false, 1.1f, EarStyle.Round, TailStyle.Thin, Square: .15f, HeadSquare: .5f);

    /// <summary>
    /// HeadSquare is reset to 0 because Hippo's 0.5 would otherwise carry over and make the head
    /// boxy; the torso's Square of 0.15 is kept. The head's last rings drop to -0.3 and end at 0.3
    /// wide instead of closing.
    /// </summary>
    static readonly BodyPlan Elephant = Hippo with
    {
        Torso = [P(-.53f, .05f, .05f), P(-.46f, .8f, .85f), P(-.3f, 1, 1), P(0, 1.02f, 1.02f, -.02f), P(.25f, 1, 1.02f, .04f), P(.42f, .88f, .95f, .08f), P(.52f, .55f, .62f, .12f), P(.55f, .05f, .05f, .12f)],
        Head = [P(-.5f, .1f, .1f), P(-.4f, .8f, .85f, .05f), P(-.15f, 1, 1, .1f), P(.1f, .9f, .9f), P(.3f, .6f, .6f, -.15f), P(.42f, .42f, .42f, -.25f), P(.47f, .3f, .3f, -.3f)],
        HeadTilt = 0, Ears = EarStyle.Fan, HeadSquare = 0,
    };

    /// <summary>
    /// The last head ring is still 0.34 wide, where most other heads close to a small tip, so the
    /// snout ends in a flat disc.
    /// </summary>
    static readonly BodyPlan Pig = new(
        [P(-.53f, .05f, .05f), P(-.46f, .75f, .8f), P(-.3f, .98f, .98f), P(0, 1, 1, -.02f), P(.25f, .98f, .98f), P(.42f, .85f, .85f, .02f), P(.5f, .6f, .6f, .03f), P(.53f, .05f, .05f, .03f)],
        [P(-.5f, .1f, .1f), P(-.42f, .8f, .8f), P(-.15f, 1, 1), P(.15f, .8f, .75f, -.05f), P(.35f, .45f, .42f, -.1f), P(.5f, .36f, .34f, -.1f), P(.52f, .34f, .32f, -.1f)],
        5, true, 1.15f, EarStyle.Floppy, TailStyle.Curly);

    /// <summary>
    /// The lift peaks at 0.15 just behind the chest and falls back to 0.1 in front, forming a
    /// shoulder hump rather than an even slope.
    /// </summary>
    static readonly BodyPlan Bear = new(
        [P(-.53f, .05f, .05f), P(-.45f, .8f, .85f), P(-.3f, 1, 1), P(0, .95f, .92f), P(.22f, 1, 1.05f, .1f), P(.38f, .95f, 1.05f, .15f), P(.5f, .6f, .7f, .1f), P(.55f, .05f, .05f, .1f)],
        [P(-.5f, .1f, .1f, .05f), P(-.42f, .8f, .8f, .05f), P(-.15f, 1, 1, .05f), P(.15f, .8f, .75f), P(.32f, .5f, .46f, -.12f), P(.48f, .38f, .34f, -.15f), P(.53f, .1f, .1f, -.15f)],
        12, false, 1.2f, EarStyle.Round, TailStyle.Stub);

    /// <summary>
    /// The steepest torso of the set, with lifts from -0.25 to 0.42, and its widest rings, 1.1 and
    /// 1.05, are at the shoulders.
    /// </summary>
    static readonly BodyPlan Ape = new(
        [P(-.53f, .05f, .05f, -.25f), P(-.45f, .75f, .7f, -.22f), P(-.3f, .85f, .8f, -.15f), P(0, .95f, .95f), P(.25f, 1.1f, 1.1f, .2f), P(.42f, 1.05f, 1, .32f), P(.52f, .62f, .6f, .4f), P(.55f, .05f, .05f, .42f)],
        [P(-.5f, .1f, .1f), P(-.4f, .8f, .85f, .05f), P(-.1f, 1, 1, .05f), P(.2f, .9f, .9f), P(.38f, .75f, .7f, -.08f), P(.46f, .6f, .5f, -.18f), P(.5f, .12f, .12f, -.18f)],
        0, false, 1.1f, EarStyle.None, TailStyle.None);

    /// <summary>
    /// No torso ring is lifted and heights stay at 0.85 or less, so the body is level and
    /// flattened. Its end rings remain about 0.3 wide instead of tapering to a point.
    /// </summary>
    static readonly BodyPlan Croc = new(
        [P(-.52f, .32f, .32f), P(-.4f, .85f, .7f), P(-.1f, 1, .85f), P(.2f, 1, .85f), P(.4f, .85f, .75f), P(.52f, .55f, .55f), P(.56f, .3f, .3f)],
        [P(-.5f, .1f, .1f), P(-.45f, .8f, .7f, .05f), P(-.25f, 1, .75f, .05f), P(-.05f, .65f, .45f), P(.3f, .5f, .3f, -.05f), P(.48f, .45f, .28f, -.05f), P(.53f, .12f, .1f, -.05f)],
        0, false, 1.1f, EarStyle.None, TailStyle.Ridged, Square: .4f, HeadSquare: .5f);

    /// <summary>
    /// Also the fallback in For. The torso is narrowest at -0.2 and widest at 0.4, then shrinks to
    /// 0.2 at its last ring. A Thigh of 1 leaves the thigh as thick as the leg.
    /// </summary>
    static readonly BodyPlan Person = new(
        [P(-.5f, .55f, .7f), P(-.2f, .5f, .62f), P(.1f, .6f, .72f), P(.4f, .7f, .8f), P(.5f, .45f, .5f), P(.54f, .2f, .2f)],
        [P(-.5f, .1f, .1f), P(-.4f, .8f, .8f), P(-.1f, 1, 1), P(.2f, .95f, .95f), P(.42f, .7f, .7f), P(.5f, .1f, .1f)],
        0, false, 1, EarStyle.None, TailStyle.None);
}
