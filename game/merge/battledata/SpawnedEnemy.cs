/// <summary>Marks a spawned enemy object; it has no behaviour of its own.</summary>
public class SpawnedEnemy : GameBehaviour
{
}