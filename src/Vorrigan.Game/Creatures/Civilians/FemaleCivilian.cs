/*
 * Supplies the women's life image and left-behind body to the shared Civilian behaviour through
 * its abstract properties.
 */
namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>A woman of the city.</summary>
public abstract class FemaleCivilian : Civilian
{
    public Image femaleLife;
    public GameObject Female_Eating;

    public override Image LifeImage => femaleLife;
    public override GameObject EatingObject => Female_Eating;
}
