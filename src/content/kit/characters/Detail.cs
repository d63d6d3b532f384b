namespace Brightmoor.Content;

/// <summary>How finely a person is modelled: about 350, 1,200, 3,500 and 9,000 triangles.</summary>
public enum Detail
{
    Far,
    Middle,
    Near,
    Hero,
}
