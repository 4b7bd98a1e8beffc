/// <summary>Told when the template window on the same object starts to hide.</summary>
public interface IOnDialogHide
{
    void OnDialogHide();
}
