layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 normal;
layout(location = 4) in float isHull;

uniform mat4 toClip;
uniform vec3 light;      // the way to the sun, in the mesh's own axes
uniform vec4 tint;
uniform vec4 ink;
uniform vec4 outline;    // width in pixels at distance 1, least and most pixels; how far back it lies, in the mesh's units
uniform vec2 halfWindow;

out vec2 imageUv;
out vec4 paint;
out vec2 shading;        // how far the surface faces the sun; whether it is outline

void main()
{
    gl_Position = toClip * vec4(position, 1.0);
    imageUv = vec2(uv.x, 1.0 - uv.y);
    paint = color * tint;
    shading = vec2(dot(normal, light), isHull);

    // The outline is the inside of a second, slightly larger copy. Its "normal" is the way it grows.
    if (isHull > 0.5)
    {
        vec4 step = toClip * vec4(normal, 0.0);
        vec2 outward = (step.xy * gl_Position.w - gl_Position.xy * step.w) * halfWindow;
        float natural = outline.x / max(gl_Position.w, 0.01);
        float pixels = clamp(natural, min(outline.y, natural * 5.0), outline.z) * length(normal);
        gl_Position.xy += outward / max(length(outward), 1e-9) * pixels / halfWindow * gl_Position.w;
        paint = ink;

        // Set back along the line of sight, or it would poke through the surface at every hem and crease.
        mat4 rows = transpose(toClip);
        vec2 setBack = gl_Position.zw + outline.w * vec2(length(rows[2].xyz), length(rows[3].xyz));
        gl_Position.z = setBack.x / setBack.y * gl_Position.w;
    }
}
