namespace Brightmoor.Content;

/// <summary>Writes down what touches its object, in order: "hit Ground", "enter Ball", "leave Ball".</summary>
public sealed class TouchDiary : Component, IContactListener, ITriggerListener
{
    [Transient]
    public List<string> Entries { get; } = [];

    public void OnContact(Contact contact) => Entries.Add($"hit {contact.Other.Owner.Name}");

    public void OnEntered(Collider other) => Entries.Add($"enter {other.Owner.Name}");

    public void OnLeft(Collider other) => Entries.Add($"leave {other.Owner.Name}");
}
