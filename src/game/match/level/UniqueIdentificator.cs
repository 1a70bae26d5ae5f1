namespace PimHoblins.Match;

/// <summary>A level object that room messages can name, by an id above 0 that no other in its level has.</summary>
public interface UniqueIdentificator
{
    int GetUniqueID();
}
