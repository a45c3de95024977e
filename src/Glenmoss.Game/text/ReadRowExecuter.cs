namespace g.txt;

/// <summary>Fills one row object from the header's field names and the row's fields.</summary>
public delegate void ReadRowExecuter(GTXT gtxt, string[] names, string[] values);
