/*
 * Turns trigger callbacks into a list of strings in call order, so that a test can compare the
 * order and number of contacts in one assertion.
 */
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Engine.Tests.Physics;

/// <summary>Writes every trigger contact it receives as "enter:Other", "stay:Other", "exit:Other".</summary>
internal sealed class ContactLog : Component
{
    public List<string> events = new();
    protected internal override void OnTriggerEnter2D(Collider2D other) => events.Add("enter:" + other.Name);
    protected internal override void OnTriggerStay2D(Collider2D other) => events.Add("stay:" + other.Name);
    protected internal override void OnTriggerExit2D(Collider2D other) => events.Add("exit:" + other.Name);
}
