/*
 * Supplies the men's life image and left-behind body to the shared Civilian behaviour through its
 * properties.
 */
namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>A man of the city.</summary>
public abstract class MaleCivilian : Civilian
{
    public Image maleLife;
    public GameObject Male_Eating;

    public override Image LifeImage => maleLife;
    public override GameObject EatingObject => Male_Eating;
}
