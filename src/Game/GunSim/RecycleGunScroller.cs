using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The recyclable form of the gun list: a data source of rows (<see cref="ListGun"/>) for a
/// recycling scroll view. It counts the favourites while <see cref="isFavorite"/> is set, else the
/// whole catalogue. The gun list does not use it (it binds its own cells); <see cref="OnInit"/>
/// connects it to <see cref="scroller"/> where a screen wants it.
/// </summary>
public class RecycleGunScroller : Component, IScrollViewDataSource
{
    /// <summary>The height of one row, in reference pixels.</summary>
    public const float RowHeight = ScreenHome.CellHeight;

    public ScrollView? scroller;
    public bool isFavorite;
    public GunAsset? gunAsset;
    public DataUser? dataUser;

    /// <summary>The pooled cell template each row shows its gun with.</summary>
    public Template? gunItemTemplate;

    /// <summary>Takes the catalogue and the user record and becomes the scroll view's data source.</summary>
    public void OnInit(GunAsset asset, DataUser user)
    {
        gunAsset = asset;
        dataUser = user;
        if (scroller == null)
        {
            Log.Warning($"RecycleGunScroller '{name}' has no scroll view to fill.");
            return;
        }
        scroller.dataSource = this;
        scroller.ReloadData();
    }

    /// <summary>Rows for the whole catalogue.</summary>
    public void ShowAll()
    {
        isFavorite = false;
        scroller?.ReloadData();
    }

    /// <summary>Rows for the favourites only.</summary>
    public void ShowFavorite()
    {
        isFavorite = true;
        scroller?.ReloadData();
    }

    public int GetNumberOfCells() => isFavorite
        ? dataUser?.DataSave?.gunFavoriteTypeList.Count ?? 0
        : gunAsset?.dataList.Count ?? 0;

    /// <summary>Shows row <paramref name="index"/> in <paramref name="cell"/> (a <see cref="ListGun"/>).</summary>
    public void SetCell(RectTransform cell, int index) => cell.gameObject.GetComponent<ListGun>()?.SetIndex(index);

    int IScrollViewDataSource.GetCellCount(ScrollView view) => GetNumberOfCells();

    float IScrollViewDataSource.GetCellSize(ScrollView view, int index) => RowHeight;

    RectTransform IScrollViewDataSource.CreateCell(ScrollView view)
    {
        RectTransform row = RectTransform.Create("ListGun", null);
        ListGun list = row.gameObject.AddComponent<ListGun>();
        list.scroller = this;
        list.gunItemTemplate = gunItemTemplate;
        return row;
    }

    void IScrollViewDataSource.FillCell(ScrollView view, RectTransform cell, int index) => SetCell(cell, index);
}
