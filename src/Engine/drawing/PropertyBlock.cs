namespace Velkaris.Engine;

/// <summary>Named shader values. A renderer's block overrides its material's values without copying the material.</summary>
public sealed class PropertyBlock
{
    private readonly List<Property> _properties = [];

    public bool IsEmpty => _properties.Count == 0;

    /// <summary>Rises with each change of a value, so that a drawing made with the block can tell that it is stale.</summary>
    public int Version { get; private set; }

    public ListView<Property> Properties => new(_properties);

    public void Clear()
    {
        Version += _properties.Count > 0 ? 1 : 0;
        _properties.Clear();
    }

    public void SetFloat(string name, float value) => Set(new Property(name, new Vector4(value)));

    public void SetColour(string name, Colour value) => Set(new Property(name, value.ToVector()));

    public void SetVector(string name, Vector4 value) => Set(new Property(name, value));

    public void SetTexture(string name, Texture? value) => Set(new Property(name, default, value));

    /// <summary>Takes over every value of another block and keeps its other ones.</summary>
    public void SetAll(PropertyBlock other)
    {
        for (var i = 0; i < other._properties.Count; i++)
        {
            Set(other._properties[i]);
        }
    }

    /// <summary>Whether both hold the same names with the same values, in any order.</summary>
    public bool HasSameValues(PropertyBlock other)
    {
        if (other._properties.Count != _properties.Count)
        {
            return false;
        }

        foreach (var property in _properties)
        {
            if (other.Find(property.Name) != property)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The same for blocks that have <see cref="HasSameValues"/>.</summary>
    public int ValuesHash()
    {
        var hash = 0;
        foreach (var property in _properties)
        {
            hash ^= property.GetHashCode();
        }

        return hash;
    }

    public Property? Find(string name) => IndexOf(name) is >= 0 and var index ? _properties[index] : null;

    private void Set(Property property)
    {
        if (IndexOf(property.Name) is >= 0 and var index)
        {
            if (_properties[index] == property)
            {
                return;
            }

            _properties[index] = property;
        }
        else
        {
            _properties.Add(property);
        }

        Version++;
    }

    private int IndexOf(string name)
    {
        var index = _properties.Count - 1;
        while (index >= 0 && _properties[index].Name != name)
        {
            index--;
        }

        return index;
    }

    /// <summary>A float fills all four components of the value.</summary>
    public readonly record struct Property(string Name, Vector4 Value, Texture? Texture = null);
}
