/// <summary>Takes an object handed over by its owner.</summary>
public interface IAssign
{
    void Assign(object obj);
}
