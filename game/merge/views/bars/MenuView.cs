/// <summary>A tabbed menu whose every panel is open to the player.</summary>
public class MenuView : UIPanel
{
    public override bool IsChildOpen(int index) => true;
}