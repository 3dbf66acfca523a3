namespace Vorrigan.Game.Level;

/// <summary>Writes its scene's eating choice to the saved state when the scene starts.</summary>
public class GetCharacter2 : Behaviour
{
    public int getcharacter;

    protected override void Start() => Prefs.SetInt(SaveKeys.Eating, getcharacter);
}
