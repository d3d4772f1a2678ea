/*
 * Level files carry these names, so renaming one changes the format.
 */
namespace QVKit.Goals;

public enum GoalType
{
    None = 0,
    CollectItem = 1,
    NPC = 2,
    Vehicle = 3,
}
