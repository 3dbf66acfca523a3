namespace Vorrigan.Game.Menus;

/// <summary>Shows the chosen rim set of the chosen vehicle and hides the other three.</summary>
public class CarRings : Behaviour
{
    public GameObject[] rings_0 = [];
    public GameObject[] rings_1 = [];
    public GameObject[] rings_2 = [];
    public GameObject[] rings_3 = [];
    public int carID;
}
